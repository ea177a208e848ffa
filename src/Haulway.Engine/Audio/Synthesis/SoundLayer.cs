namespace Haulway.Engine.Audio;

/// <summary>One ingredient of a recipe: a tone with its overtones or a band of noise, under an envelope.</summary>
public sealed class SoundLayer
{
    private const float RunDownSeconds = 0.06f;

    /// <summary>In hertz: the tone, or the centre of the noise.</summary>
    public required float Frequency { get; init; }

    /// <summary>Above 0 the layer is noise, in a band that narrows as this rises: 0.5 hisses, 20 rings.</summary>
    public float NoiseSharpness { get; init; }

    /// <summary>Strengths of the tone and of each multiple of its frequency.</summary>
    public float[] Harmonics { get; init; } = [1];

    /// <summary>The frequency that the tone of a single sound has slid to by the end.</summary>
    public float? SlideTo { get; init; }

    public float Level { get; init; } = 1;

    /// <summary>Seconds before the layer sets in.</summary>
    public float Start { get; init; }

    /// <summary>Seconds it takes to swell.</summary>
    public float Attack { get; init; } = 0.001f;

    /// <summary>Seconds in which it dies away to about a third; without it the layer holds.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds after setting in at which it is switched off and runs down.</summary>
    public float Length { get; init; } = float.PositiveInfinity;

    /// <summary>How many times a second the level dips.</summary>
    public float FlutterRate { get; init; }

    /// <summary>How deep the dips go, 0 to 1.</summary>
    public float FlutterDepth { get; init; }

    internal void AddTo(Span<float> mix, bool isLoop, int seed)
    {
        var start = isLoop ? 0 : Math.Min(Waveform.SampleCount(Start), mix.Length);
        var length = mix.Length - start;
        var wave = NoiseSharpness > 0
            ? new Resonator(Frequency, NoiseSharpness).Filter(Waveform.Noise(length, seed), isLoop)
            : Tone(length, isLoop);
        Waveform.SetLoudness(wave, Level);

        var flutterRate = isLoop ? Waveform.FitToLoop(FlutterRate, length) : FlutterRate;
        for (var i = 0; i < length; i++)
        {
            var time = (float)i / AudioClip.SampleRate;
            var flutter = 1 - FlutterDepth * (1 - MathF.Cos(MathF.Tau * flutterRate * time)) / 2;
            mix[start + i] += wave[i] * flutter * (isLoop ? 1 : Envelope(time));
        }
    }

    private float Envelope(float time) =>
        Math.Min(time / Attack, 1) * MathF.Exp(-time / Decay - Math.Max(time - Length, 0) / RunDownSeconds);

    private float[] Tone(int length, bool isLoop)
    {
        var first = isLoop ? Waveform.FitToLoop(Frequency, length) : Frequency;
        var last = isLoop ? first : SlideTo ?? first;
        var tone = new float[length];
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            for (var harmonic = 0; harmonic < Harmonics.Length; harmonic++)
                tone[i] += Harmonics[harmonic] * (float)Math.Sin(phase * (harmonic + 1));
            phase += Math.Tau * float.Lerp(first, last, (float)i / length) / AudioClip.SampleRate;
        }
        return tone;
    }
}
