using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Haulway.Engine.Physics;

/// <summary>Makes its object move under gravity, joints and contacts, with the colliders at and below it.</summary>
/// <remarks>A body that is hidden comes back at rest.</remarks>
public sealed class Rigidbody : PhysicsComponent, ITransformListener
{
    private Vector2? chosenCenterOfMass;
    private bool wasMovedByGame;

    // Velocities wait here until the body has its place and its centre of mass, since moving the centre alters them.
    private Body? placedBody;
    private Vector2 waitingVelocity;
    private float waitingAngularVelocity;

    /// <summary>The inertia grows with it, as that of the body's solid colliders would at an even density.</summary>
    public float Mass { get; set => Change(ref field, value); } = 1;

    /// <summary>In local space. The middle of the solid colliders, until it is set.</summary>
    public Vector2 CenterOfMass
    {
        get => chosenCenterOfMass ?? MeasureColliders().Center;
        set => Change(ref chosenCenterOfMass, value);
    }

    /// <summary>The share of its spin that the body loses in a second.</summary>
    public float AngularDamping { get; set => Change(ref field, value); }

    public bool UsesGravity { get; set => Change(ref field, value); } = true;

    public bool FixedRotation { get; set => Change(ref field, value); }

    public Vector2 Velocity
    {
        get => placedBody?.LinearVelocity.ToEngine() ?? waitingVelocity;
        set
        {
            if (placedBody is null)
                waitingVelocity = value;
            else
                placedBody.LinearVelocity = value.ToLibrary();
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => placedBody is null ? waitingAngularVelocity : float.RadiansToDegrees(placedBody.AngularVelocity);
        set
        {
            if (placedBody is null)
                waitingAngularVelocity = value;
            else
                placedBody.AngularVelocity = float.DegreesToRadians(value);
        }
    }

    internal Body? LibraryBody { get; private set; }

    /// <summary>The step takes the speed out of an impact before it can be reported, so it is remembered.</summary>
    internal Vector2 VelocityBeforeStep { get; private set; }

    void ITransformListener.OnMoved(Transform source)
    {
        wasMovedByGame = true;
        Invalidate();
    }

    // The library works mass and centre out anew whenever a shape comes or goes. The centre is put back at once, because
    // the velocity is measured there; the rest can wait for the next step.
    internal void Add(Fixture fixture)
    {
        var center = LibraryBody!.LocalCenter;
        LibraryBody.Add(fixture);
        LibraryBody.LocalCenter = center;
        Invalidate();
    }

    internal void Remove(Fixture fixture)
    {
        var center = LibraryBody!.LocalCenter;
        LibraryBody.Remove(fixture);
        LibraryBody.LocalCenter = center;
        Invalidate();
    }

    internal void BeginStep() => VelocityBeforeStep = Velocity;

    internal void EndStep() =>
        Transform.SetSimulatedPose(
            Simulation!.ToWorldPoint(LibraryBody!.Position),
            float.RadiansToDegrees(MathF.IEEERemainder(LibraryBody.Rotation, MathF.Tau)));

    private protected override void Enter(Simulation simulation)
    {
        LibraryBody = simulation.AddDynamicBody(this);
        wasMovedByGame = true;
        foreach (var collider in Object.GetAllInChildren<Collider>())
            collider.Invalidate();
        foreach (var joint in simulation.Joints)
        {
            if (joint.Holds(this))
                joint.Invalidate();
        }
    }

    private protected override void Leave(Simulation simulation)
    {
        DetachJoints(simulation);
        var fixtures = LibraryBody!.FixtureList;
        while (fixtures.Count > 0)
            Collider.Of(fixtures[0]).Detach();
        simulation.RemoveDynamicBody(LibraryBody);
        (LibraryBody, placedBody) = (null, null);
        (waitingVelocity, waitingAngularVelocity) = (Vector2.Zero, 0);
        Transform.EndSimulation();
    }

    private protected override void Synchronise(Simulation simulation)
    {
        var body = LibraryBody!;
        if (wasMovedByGame)
            TakePoseFromTransform(simulation, body);
        body.AngularDamping = AngularDamping;
        body.IgnoreGravity = !UsesGravity;
        body.FixedRotation = FixedRotation;
        PutBackMass(body);
        body.Awake = true;
        if (placedBody is not null)
            return;
        placedBody = body;
        (Velocity, AngularVelocity) = (waitingVelocity, waitingAngularVelocity);
    }

    private void TakePoseFromTransform(Simulation simulation, Body body)
    {
        wasMovedByGame = false;
        var position = simulation.ToLibraryPoint(Transform.Position);
        body.SetTransform(ref position, float.DegreesToRadians(Transform.Rotation));

        // The forces a joint carries over from step to step belong to the old pose.
        DetachJoints(simulation);
    }

    /// <summary>The library leaves the inertia as it was when the mass is set, so it is set along with it.</summary>
    private void PutBackMass(Body body)
    {
        var spread = new MassSpread();
        foreach (var fixture in body.FixtureList)
        {
            if (!Collider.Of(fixture).IsTrigger)
                spread.Add(fixture.Shape.MassData);
        }

        var center = chosenCenterOfMass ?? spread.Center;
        body.Mass = Mass;
        body.LocalCenter = center.ToLibrary();
        body.Inertia = body.Mass * (spread.InertiaPerMass + center.LengthSquared());
    }

    private MassSpread MeasureColliders()
    {
        var spread = new MassSpread();
        foreach (var collider in Object.GetAllInChildren<Collider>())
        {
            if (collider.Enabled && collider.Body == this)
                spread.Add(collider.MeasureMassIn(this));
        }

        return spread;
    }

    private void DetachJoints(Simulation simulation)
    {
        foreach (var joint in simulation.Joints)
        {
            if (joint.Holds(this))
                joint.Detach();
        }
    }
}
