namespace Haulway.Engine.Audio;

/// <summary>Plays one clip at a time, in real time whatever the time scale. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3;

    private Voice? voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Limit(value, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>The playing speed: 2 is an octave up, and 0 is silence.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Limit(value, MaxPitch);
            voice?.Pitch = field;
        }
    } = 1;

    public bool IsPlaying => voice is { IsFinished: false, IsPaused: false };

    /// <summary>Goes on after a pause, and otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (voice is { IsPaused: true, IsFinished: false })
        {
            voice.IsPaused = false;
            return;
        }

        Stop();
        if (Clip is null || !IsRunning)
            return;
        voice = new Voice(Clip) { Volume = Volume, Pitch = Pitch, Loop = Loop };
        AudioMixer.Current.Play(voice);
    }

    public void Pause() => voice?.IsPaused = true;

    public void Stop()
    {
        voice?.IsStopping = true;
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCopied() => voice = null;

    // One value that is not a number would stay in the voice's glide for good.
    private static float Limit(float value, float max) => value > 0 ? Math.Min(value, max) : 0;
}
