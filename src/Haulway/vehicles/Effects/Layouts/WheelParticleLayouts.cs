/*
 * Registers the two particle templates that WheelParticleEffect.AttachTo loads by path, dirt for
 * soft terrain and dust for the rest; the effect then sets their radius, material and force for
 * its wheel.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Vehicles;

/// <summary>What wheels throw up: drifting dust on hard ground, flying clods on soft.</summary>
public static class WheelParticleLayouts
{
    public const string Dust = "Prefabs/Other/WheelDust";
    public const string Dirt = "Prefabs/Other/WheelDirt";

    public static void Register()
    {
        Resources.RegisterTemplate(Dust, () => Effect("WheelDust", new ParticleSystem
        {
            Rate = 18, Lifetime = new(0.5f, 0.9f), Size = new(0.45f, 0.7f), Growth = 2.4f, FadeIn = 0.08f, FadeOut = 0.85f,
            Speed = new(0.6f, 1.6f), Direction = new(60, 120), Spin = new(-60, 60), Drag = 1,
            ForceOverLife = Kick(lastingShare: 0.7f),
        }));
        Resources.RegisterTemplate(Dirt, () => Effect("WheelDirt", new ParticleSystem
        {
            Rate = 40, Lifetime = new(0.5f, 0.8f), Size = new(0.2f, 0.42f), Growth = 1.6f, FadeOut = 0.4f,
            Speed = new(1.4f, 3.4f), Direction = new(70, 110), Spin = new(-300, 300), GravityScale = 0.75f,
            ForceOverLife = Kick(lastingShare: 1),
        }));
    }

    /// <summary>
    /// Full force at birth, falling to none at the given share of a particle's life: with 0.7, dust
    /// that lives 0.9 s is pushed for its first 0.63 s. A curve here is also what makes
    /// WheelParticleEffect set Force from the skid.
    /// </summary>
    private static KeyframeCurve Kick(float lastingShare) => new([new Keyframe(0, 1), new Keyframe(lastingShare, 0)]);

    /// <summary>Born where the tyre meets the ground, and drawn over a hard road but behind the rig.</summary>
    private static SceneObject Effect(string name, ParticleSystem particles)
    {
        // Twenty degrees either side of 270, the bottom of the circle, before the effect turns it
        // to the ground's normal.
        particles.ShapeArc = new FloatRange(250, 290);
        (particles.SortingLayer, particles.SortingOrder) = (SortingLayer.HardTerrain, 2);
        var effect = new SceneObject(name);
        effect.Add(particles);
        return effect;
    }
}
