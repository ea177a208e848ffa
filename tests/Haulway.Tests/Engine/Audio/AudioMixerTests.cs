/*
 * Listens to the mixer's output instead of its settings: sources play a known hum, Record pulls
 * the mixed samples, and the Listening helpers measure pitch, strength and jumps in them. The last
 * test never calls Record, so there the clip has to end by the passing of time alone.
 */
using Haulway.Engine;
using Haulway.Engine.Audio;
using static Haulway.Tests.Engine.Listening;

namespace Haulway.Tests.Engine;

public sealed class AudioMixerTests : EngineTest
{
    private static readonly AudioClip Hum =
        new(new SoundRecipe { Seconds = 1, Loop = true, Peak = 0.5f, Layers = [new() { Frequency = 100 }] }.Synthesise());

    [Fact]
    public void Pitch_volume_and_master_volume_shape_what_is_heard()
    {
        var source = PlayHum();
        (source.Pitch, source.Volume, AudioMixer.Current.MasterVolume) = (2.5f, 0.5f, 0.5f);
        // Thrown away, so that the glide to the new settings is over before measuring.
        Record(0.2f);

        var heard = Record(1);

        // Pitch 2.5 moves 100 Hz to 250 Hz, and the peak of 0.5 is halved by each volume: 0.5 *
        // 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125, StrengthAt(heard, 250), 0.002);
        Assert.Equal(0, StrengthAt(heard, 100), 0.002);
    }

    [Fact]
    public void No_sudden_change_clicks_and_each_way_of_silencing_ends_in_silence()
    {
        var source = PlayHum();
        (Action Silence, Action Resume)[] ways =
        [
            (() => source.Volume = 0, () => source.Volume = 1),
            (() => source.Pitch = 0, () => source.Pitch = 1),
            (() => source.Pitch = float.NaN, () => source.Pitch = 1),
            (() => AudioMixer.Current.MasterVolume = 0, () => AudioMixer.Current.MasterVolume = 1),
            (source.Pause, source.Play),
            (source.Stop, source.Play),
            (() => source.Object.SetActive(false), () => source.Object.SetActive(true)),
        ];
        var heard = new List<float>();
        foreach (var (silence, resume) in ways)
        {
            // Not a whole number of waves, so that the cut does not fall where the sound is at zero anyway.
            heard.AddRange(Record(0.2025f));
            // Proves that the resume before this one really brought the sound back, so the silence
            // that follows means something.
            Assert.True(Waveform.Loudness([.. heard[^480..]]) > 0.3);
            silence();
            heard.AddRange(Record(0.2f));
            Assert.Equal(0, heard[^1], 0.001);
            resume();
        }

        // Measured over the joined recordings, so every cut and return is included. The hum's own
        // steepest step, plus 30 percent, is the limit.
        Assert.InRange(LargestStep([.. heard]), 0, 1.3f * LargestStep(Hum.Samples));
    }

    [Fact]
    public void Twenty_loud_sources_are_turned_down_rather_than_clipped()
    {
        for (var i = 0; i < 20; i++)
            PlayHum();

        var heard = Record(1);

        // Simply added, the twenty peaks of 0.5 would reach 10.
        Assert.InRange(heard.Max(Math.Abs), 0.8, 0.96);
        // Clipping flattens the tops of a wave and adds its third harmonic, here 300 Hz, which
        // reaches a third of the strength in a square wave.
        Assert.InRange(StrengthAt(heard, 300) / StrengthAt(heard, 100), 0, 0.02);
    }

    [Fact]
    public void Without_a_sound_device_a_clip_still_ends_on_time_even_while_the_game_is_paused()
    {
        var source = PlayHum();
        source.Loop = false;
        Time.Scale = 0;

        // The clip lasts one second: it must still play at 0.9 and be over by 1.1.
        RunSeconds(0.9);
        Assert.True(source.IsPlaying);
        RunSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    private static AudioSource PlayHum() =>
        Scenes.Active.Add("Hum").Add(new AudioSource { Clip = Hum, Loop = true, PlayOnEnable = true });
}
