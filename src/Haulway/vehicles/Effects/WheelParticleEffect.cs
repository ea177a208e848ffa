using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Throws dust or dirt from a wheel that spins or skids on the ground.</summary>
public sealed class WheelParticleEffect : Component
{
    private const float GroundReach = 0.1f;

    // A skid is the difference between the squares of the rim's speed and the wheel's own.
    private const float MinSkid = 0.1f;
    private const float MaxForce = 10;

    private Rigidbody rigidbody = null!;
    private ParticleSystem? particleSystem;
    private float wheelRadius;
    private bool forceEnabled;
    private int layerMask;

    /// <summary>Gives a wheel the effect that goes with the terrain, in place of the one it had.</summary>
    public static void AttachTo(SceneObject wheel, TerrainGeneratorData terrain, Transform rig)
    {
        var template = Resources.Load<Template>(terrain.isSoft ? WheelParticleLayouts.Dirt : WheelParticleLayouts.Dust);
        (wheel.Get<WheelParticleEffect>() ?? wheel.Add<WheelParticleEffect>()).Init(template, terrain.particleMaterial, rig);
    }

    public void Init(Template template, Material? material, Transform parent)
    {
        particleSystem?.Object.Destroy();
        rigidbody = Object.Require<Rigidbody>();
        wheelRadius = rigidbody.WheelRadius();
        layerMask = Layers.Mask(RoadLayers.Terrain);

        particleSystem = template.Instantiate<ParticleSystem>(parent);
        particleSystem.ShapeRadius = wheelRadius;
        particleSystem.Material = material ?? particleSystem.Material;
        forceEnabled = particleSystem.ForceOverLife is not null;
    }

    protected override void OnPhysicsStep()
    {
        if (particleSystem is null)
            return;
        if (!PhysicsWorld.OverlapCircle(Transform.Position, wheelRadius + GroundReach, layerMask, out var ground))
        {
            particleSystem.Stop();
            return;
        }

        var rimSpeed = float.DegreesToRadians(rigidbody.AngularVelocity) * wheelRadius;
        var skid = MathF.Abs(rimSpeed * rimSpeed - rigidbody.Velocity.LengthSquared());
        particleSystem.IsPlaying = skid >= MinSkid;
        if (particleSystem.IsPlaying && forceEnabled)
            particleSystem.Force = new Vector2(MathF.Min(skid, MaxForce) * (rimSpeed >= 0 ? 1 : -1), 0);

        particleSystem.Transform.Position = Transform.Position;
        particleSystem.Transform.Rotation = Maths.SignedAngle(Vector2.UnitY, ground.Normal);
    }
}
