/*
 * Registers a template that builds the sound object of a truck, with a child for the starter, each
 * engine loop and the hit. VehicleSound later loads the clips and sets volume and pitch.
 */
using Haulway.Engine;
using Haulway.Foundation;
using static Haulway.Vehicles.EngineLoop;

namespace Haulway.Vehicles;

/// <summary>The object that carries a truck's sounds.</summary>
public static class VehicleSoundLayout
{
    public const string Path = "Prefabs/Other/VehicleSound";

    // Below this share of its top speed an engine is only being cranked, or running down.
    private const float CrankingRate = 0.08f;

    public static void Register() => Resources.RegisterTemplate(Path, Create);

    private static SceneObject Create()
    {
        var root = new SceneObject("VehicleSound");
        // Neighbouring layers share their curve keys, so one fades out as the next fades in: at a
        // rate of 0.62 the medium layer is at 1 and the other two are at 0.
        root.Add(new VehicleSound
        {
            starterAudioSource = root.AddChild("Starter").Add<CrossPlatformAudioSource>(),
            idleRpmAudioSource = Source(Idle),
            lowRpm = new(Source(LowOff), Source(LowOn), new(new(CrankingRate, 0), new(LowPitch, 1), new(MediumPitch, 0))),
            mediumRpm = new(Source(MediumOff), Source(MediumOn), new(new(LowPitch, 0), new(MediumPitch, 1), new(HighPitch, 0))),
            highRpm = new(Source(HighOff), Source(HighOn), new(new(MediumPitch, 0), new(HighPitch, 1))),
            maxRpmAudioSource = Source(Limit),
            hitAudioSource = root.AddSound("Hit"),
            volume = 0.9f,
        });
        return root;

        // Sources start silent and disabled; VehicleSound.Init enables those it gives a clip, so
        // an electric motor leaves the rest off.
        CrossPlatformAudioSource Source(EngineLoop loop) => root.AddChild(loop.name)
            .Add(new CrossPlatformAudioSource { loop = true, playOnAwake = true, volume = 0, Enabled = false });
    }
}
