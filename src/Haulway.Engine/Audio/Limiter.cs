namespace Haulway.Engine.Audio;

/// <summary>Leaves quiet sound alone and turns loud sound down just enough that it never reaches full scale.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;
    private const float ReleasePerSample = 1 - 1 / (0.2f * AudioClip.SampleRate);

    private float peak;

    public float Process(float sample)
    {
        peak = Math.Max(Math.Abs(sample), Math.Max(peak * ReleasePerSample, Knee));
        if (peak <= Knee)
            return sample;
        const float headroom = Ceiling - Knee;
        return sample * (Knee + headroom * MathF.Tanh((peak - Knee) / headroom)) / peak;
    }
}
