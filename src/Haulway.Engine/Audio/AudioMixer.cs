namespace Haulway.Engine.Audio;

/// <summary>
/// Sums every playing source. The host pulls the mix from its audio thread, so a slow frame leaves no gap in it.
/// </summary>
public sealed class AudioMixer
{
    private static AudioMixer? current;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private float masterGain;

    public static AudioMixer Current => current ??= new();

    /// <summary>0 to 1.</summary>
    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>
    /// Set by a host that calls <see cref="Mix"/>. Otherwise sounds run their course unheard, by the frame clock.
    /// </summary>
    public bool HasOutput { get; set; }

    /// <summary>Fills the buffer with the next mono samples. May be called from any thread.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer);
            DropFinished();
        }
        foreach (ref var sample in buffer)
        {
            masterGain += (MasterVolume - masterGain) * Voice.GlidePerSample;
            sample = limiter.Process(sample) * masterGain;
        }
    }

    internal void Play(Voice voice)
    {
        voice.Begin();
        lock (gate)
            voices.Add(voice);
    }

    internal void Advance(float seconds)
    {
        if (HasOutput)
            return;
        foreach (var voice in voices)
            voice.Skip((int)(seconds * AudioClip.SampleRate));
        DropFinished();
    }

    private void DropFinished() => voices.RemoveAll(static voice => voice.IsFinished);
}
