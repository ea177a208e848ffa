using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>
/// A truck's engine sound: loops blended by the engine's speed and load, with the starter and the sound of a hit.
/// </summary>
public sealed class VehicleSound : Component
{
    private IEngine? engine;
    private float minRpmRate;
    private bool isSimple;

    public required CrossPlatformAudioSource starterAudioSource { get; init; }

    public required CrossPlatformAudioSource idleRpmAudioSource { get; init; }

    public required RpmLayer lowRpm { get; init; }

    public required RpmLayer mediumRpm { get; init; }

    public required RpmLayer highRpm { get; init; }

    public required CrossPlatformAudioSource maxRpmAudioSource { get; init; }

    public required CrossPlatformAudioSource hitAudioSource { get; init; }

    /// <summary>Scales every loop but the idle.</summary>
    public float volume { get; init; } = 1;

    private (CrossPlatformAudioSource Source, EngineLoop Loop)[] loops =>
    [
        (idleRpmAudioSource, EngineLoop.Idle),
        (lowRpm.offAudioSource, EngineLoop.LowOff),
        (lowRpm.onAudioSource, EngineLoop.LowOn),
        (mediumRpm.offAudioSource, EngineLoop.MediumOff),
        (mediumRpm.onAudioSource, EngineLoop.MediumOn),
        (highRpm.offAudioSource, EngineLoop.HighOff),
        (highRpm.onAudioSource, EngineLoop.HighOn),
        (maxRpmAudioSource, EngineLoop.Limit),
    ];

    /// <summary>Loads the clips from a resource folder. An electric motor has only the one loop.</summary>
    public void Init(string path, IEngine engine)
    {
        this.engine = engine;
        isSimple = engine is ElectricEngine;
        if (!isSimple)
        {
            minRpmRate = engine.minRpm / engine.maxRpm;
            starterAudioSource.clip = Resources.Load<AudioClip>($"{path}/{EngineSounds.Starter}");
        }
        foreach (var (source, loop) in loops.Where(entry => entry.Loop.isIdle || !isSimple))
        {
            source.clip = Resources.Load<AudioClip>($"{path}/{loop.name}");
            source.Enabled = true;
        }
    }

    /// <summary>Sets the mix for this physics step.</summary>
    public void PlayEngine(float accelValue)
    {
        var rpmRate = engine!.rpmRate;
        if (isSimple)
        {
            (idleRpmAudioSource.volume, idleRpmAudioSource.pitch) = (1, rpmRate);
            return;
        }

        // In a gear change the pedal is down while the revs fall, and both sound together.
        var isOnLoad = accelValue > 0;
        var isOffLoad = accelValue == 0 || engine.deltaRpm < 0;
        idleRpmAudioSource.volume = Maths.InverseLerp(rpmRate >= minRpmRate ? 1 : 0, minRpmRate, rpmRate);
        foreach (var layer in (ReadOnlySpan<RpmLayer>)[lowRpm, mediumRpm, highRpm])
            layer.Play(rpmRate, volume, isOnLoad, isOffLoad);
        maxRpmAudioSource.volume = isOnLoad && rpmRate >= 1 ? volume : 0;
    }

    public void PlayStarter()
    {
        if (!isSimple)
            starterAudioSource.Play();
    }

    public void PlayHit(float volume)
    {
        hitAudioSource.volume = volume;
        hitAudioSource.Play();
    }

    // The loops start again by themselves; they must not do so at the levels of the last drive.
    protected override void OnEnable()
    {
        foreach (var (source, _) in loops)
            source.volume = 0;
    }

    /// <summary>The two loops of one stretch of the rev range, and how loud they are across it.</summary>
    public sealed record RpmLayer(
        CrossPlatformAudioSource offAudioSource, CrossPlatformAudioSource onAudioSource, KeyframeCurve volumeCurve)
    {
        // A silent loop follows the pitch too: the layers then stay in step, and blend without cancelling each other.
        public void Play(float rpmRate, float volume, bool isOnLoad, bool isOffLoad)
        {
            var level = volumeCurve.Evaluate(rpmRate) * volume;
            onAudioSource.volume = isOnLoad ? level : 0;
            offAudioSource.volume = isOffLoad ? level : 0;
            onAudioSource.pitch = offAudioSource.pitch = rpmRate;
        }
    }
}
