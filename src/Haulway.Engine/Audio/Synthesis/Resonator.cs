namespace Haulway.Engine.Audio;

/// <summary>A two-pole band-pass filter with a gain of 1 at its centre. The sharper it is, the longer it rings.</summary>
public sealed class Resonator
{
    private const float HighestFrequency = 0.45f * AudioClip.SampleRate;

    private readonly double inputGain, feedback1, feedback2;
    private double input1, input2, output1, output2;

    public Resonator(float frequency, float sharpness)
    {
        var angle = Math.Tau * Math.Min(frequency, HighestFrequency) / AudioClip.SampleRate;
        var width = Math.Sin(angle) / (2 * sharpness);
        inputGain = width / (1 + width);
        feedback1 = 2 * Math.Cos(angle) / (1 + width);
        feedback2 = (width - 1) / (1 + width);
    }

    /// <summary>The filtered signal. A loop is run through twice, so that the ringing of its end is in its beginning.</summary>
    public float[] Filter(ReadOnlySpan<float> signal, bool isLoop)
    {
        var filtered = new float[signal.Length];
        for (var pass = isLoop ? 2 : 1; pass > 0; pass--)
        {
            for (var i = 0; i < signal.Length; i++)
                filtered[i] = Next(signal[i]);
        }
        return filtered;
    }

    private float Next(float input)
    {
        var output = inputGain * (input - input2) + feedback1 * output1 + feedback2 * output2;
        (input2, input1, output2, output1) = (input1, input, output1, output);
        return (float)output;
    }
}
