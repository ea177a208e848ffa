namespace Haulway.Engine.Audio;

/// <summary>
/// One playing of a clip. The game sets where volume and pitch should be; the voice glides there, so nothing clicks.
/// </summary>
internal sealed class Voice(AudioClip clip)
{
    // A time constant of 10 ms: long enough to hide values that change once a physics step, too short to hear as lag.
    internal const float GlidePerSample = 1 / (0.01f * AudioClip.SampleRate);

    private const float Inaudible = 1e-4f;

    // A clip slowed to a halt would hold one sample for ever, so below this pitch it fades away instead.
    private const float FadePitch = 0.05f;

    private double position;
    private float gain;
    private float speed;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopping { get; set; }

    public bool IsFinished { get; private set; }

    private float TargetGain => IsPaused || IsStopping ? 0 : Volume * Math.Min(Pitch / FadePitch, 1);

    /// <summary>A single sound keeps its attack; a loop has no beginning of its own and is faded in.</summary>
    public void Begin()
    {
        gain = Loop ? 0 : TargetGain;
        speed = Pitch;
    }

    public void AddTo(Span<float> mix)
    {
        var (targetGain, targetSpeed) = (TargetGain, Pitch);
        if (gain < Inaudible && targetGain < Inaudible)
        {
            Skip(mix.Length);
            return;
        }

        var samples = clip.Samples;
        for (var i = 0; i < mix.Length && WrapOrFinish(); i++)
        {
            gain += (targetGain - gain) * GlidePerSample;
            speed += (targetSpeed - speed) * GlidePerSample;
            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0;
            mix[i] += gain * float.Lerp(samples[index], next, (float)(position - index));
            position += speed;
        }
    }

    /// <summary>Moves on as if that many samples had been played.</summary>
    public void Skip(int count)
    {
        gain = TargetGain;
        speed = Pitch;
        if (!IsPaused)
            position += (double)speed * count;
        IsFinished |= IsStopping;
        WrapOrFinish();
    }

    private bool WrapOrFinish()
    {
        var length = clip.Samples.Length;
        if (position < length)
            return true;
        if (Loop && length > 0)
            position %= length;
        else
            IsFinished = true;
        return !IsFinished;
    }
}
