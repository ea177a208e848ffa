namespace Haulway.Engine.Audio;

/// <summary>A sound: mono samples from -1 to 1 at <see cref="SampleRate"/>, synthesised or decoded from a video.</summary>
public sealed class AudioClip(float[] samples) : Asset
{
    public const int SampleRate = 48_000;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / SampleRate;
}
