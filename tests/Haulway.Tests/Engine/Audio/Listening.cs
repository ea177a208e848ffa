using Haulway.Engine.Audio;

namespace Haulway.Tests.Engine;

/// <summary>Measures what an ear would notice in a stretch of sound.</summary>
public static class Listening
{
    /// <summary>The largest jump from one sample to the next. A click is a jump far larger than the sound's own.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    /// <summary>The amplitude of one frequency in the sound.</summary>
    public static double StrengthAt(ReadOnlySpan<float> samples, double frequency)
    {
        var sum = System.Numerics.Complex.Zero;
        for (var i = 0; i < samples.Length; i++)
            sum += System.Numerics.Complex.FromPolarCoordinates(samples[i], Math.Tau * frequency * i / AudioClip.SampleRate);
        return 2 * sum.Magnitude / samples.Length;
    }

    /// <summary>Pulls that much of the mix, as a sound device would.</summary>
    public static float[] Record(float seconds)
    {
        var samples = new float[Waveform.SampleCount(seconds)];
        AudioMixer.Current.HasOutput = true;
        AudioMixer.Current.Mix(samples);
        return samples;
    }
}
