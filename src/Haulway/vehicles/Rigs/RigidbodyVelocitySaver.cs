using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Keeps the velocities of a rig's bodies while the map is shown, so that it rolls on into the next road.</summary>
public sealed class RigidbodyVelocitySaver
{
    private readonly List<Rigidbody> rigidbodies;
    private readonly Velocity[] velocities;

    public RigidbodyVelocitySaver(SceneObject rig)
    {
        rigidbodies = rig.GetAllInChildren<Rigidbody>();
        velocities = new Velocity[rigidbodies.Count];
    }

    public bool isSaved { get; private set; }

    public void Save()
    {
        foreach (var (i, body) in rigidbodies.Index())
            velocities[i] = new Velocity(body.Velocity, body.AngularVelocity);
        isSaved = true;
    }

    public void Restore()
    {
        foreach (var (i, body) in rigidbodies.Index())
            (body.Velocity, body.AngularVelocity) = velocities[i];
        Clear();
    }

    public void Clear()
    {
        Array.Clear(velocities);
        isSaved = false;
    }

    private readonly record struct Velocity(Vector2 linear, float angular);
}
