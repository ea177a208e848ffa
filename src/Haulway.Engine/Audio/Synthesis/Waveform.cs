namespace Haulway.Engine.Audio;

/// <summary>The few operations on whole buffers of samples that recipes are built from.</summary>
public static class Waveform
{
    private const float EdgeSeconds = 0.001f;
    private const float TailSeconds = 0.02f;

    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);

    /// <summary>White noise; the same seed gives the same sound in every run.</summary>
    public static float[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        var noise = new float[length];
        foreach (ref var sample in noise.AsSpan())
            sample = random.NextSingle() * 2 - 1;
        return noise;
    }

    /// <summary>The nearest frequency that fits a whole number of times into a loop of that length.</summary>
    public static float FitToLoop(float frequency, int length)
    {
        var seconds = (float)length / AudioClip.SampleRate;
        return MathF.Round(frequency * seconds) / seconds;
    }

    /// <summary>The root mean square, which is what the ear takes for loudness.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        var energy = 0.0;
        foreach (var sample in samples)
            energy += sample * sample;
        return (float)Math.Sqrt(energy / samples.Length);
    }

    public static void SetLoudness(Span<float> samples, float loudness) => Scale(samples, loudness, Loudness(samples));

    public static void SetPeak(Span<float> samples, float peak)
    {
        var highest = 0f;
        foreach (var sample in samples)
            highest = Math.Max(highest, Math.Abs(sample));
        Scale(samples, peak, highest);
    }

    /// <summary>Adds a part to a mix at the given loudness, whatever its own.</summary>
    public static void AddAtLoudness(Span<float> mix, Span<float> part, float loudness)
    {
        SetLoudness(part, loudness);
        for (var i = 0; i < part.Length; i++)
            mix[i] += part[i];
    }

    /// <summary>Makes a single sound begin and end in silence.</summary>
    public static void FadeEnds(Span<float> samples)
    {
        float edge = SampleCount(EdgeSeconds), tail = SampleCount(TailSeconds);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Math.Min(1, Math.Min(i / edge, (samples.Length - 1 - i) / tail));
    }

    private static void Scale(Span<float> samples, float wanted, float measured)
    {
        if (measured <= 0)
            return;
        foreach (ref var sample in samples)
            sample *= wanted / measured;
    }
}
