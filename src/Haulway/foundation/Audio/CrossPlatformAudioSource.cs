using Haulway.Engine;
using Haulway.Engine.Audio;

namespace Haulway.Foundation;

/// <summary>A sound source that can be set up at any time, and hands its settings to the engine when it starts.</summary>
public sealed class CrossPlatformAudioSource : Component
{
    private AudioSource? engineAudioSource;

    /// <summary>The master volume, 0 to 1.</summary>
    public static float globalVolume
    {
        get => AudioMixer.Current.MasterVolume;
        set => AudioMixer.Current.MasterVolume = value;
    }

    public AudioClip? clip
    {
        get => engineAudioSource?.Clip ?? field;
        set
        {
            field = value;
            engineAudioSource?.Clip = value;
        }
    }

    public bool playOnAwake
    {
        get => engineAudioSource?.PlayOnEnable ?? field;
        set
        {
            field = value;
            engineAudioSource?.PlayOnEnable = value;
        }
    }

    public bool loop
    {
        get => engineAudioSource?.Loop ?? field;
        set
        {
            field = value;
            engineAudioSource?.Loop = value;
        }
    }

    public float volume
    {
        get => engineAudioSource?.Volume ?? field;
        set
        {
            field = value;
            engineAudioSource?.Volume = value;
        }
    } = 1;

    public float pitch
    {
        get => engineAudioSource?.Pitch ?? field;
        set
        {
            field = value;
            engineAudioSource?.Pitch = value;
        }
    } = 1;

    public bool isPlaying => engineAudioSource is { IsPlaying: true };

    /// <summary>Plays from the beginning, or goes on after a pause. Does nothing before the source has started.</summary>
    public void Play() => engineAudioSource?.Play();

    public void Stop() => engineAudioSource?.Stop();

    public void Pause() => engineAudioSource?.Pause();

    protected override void OnStart() => engineAudioSource =
        Object.Add(new AudioSource { Clip = clip, PlayOnEnable = playOnAwake, Loop = loop, Volume = volume, Pitch = pitch });
}
