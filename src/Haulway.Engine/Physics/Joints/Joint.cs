using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using LibraryJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Haulway.Engine.Physics;

/// <summary>
/// Ties the body of its own object to another. Angles and speeds are the connected body's, relative to its own. The two do
/// not collide while it is switched on.
/// </summary>
public abstract class Joint : PhysicsComponent
{
    private LibraryJoint? libraryJoint;
    private float? referenceAngle;

    private protected Joint()
    {
    }

    public Rigidbody? Body => Object.Get<Rigidbody>();

    /// <summary>Null ties the body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get;
        set
        {
            if (field == value)
                return;
            Detach();
            field = value;
            referenceAngle = null;
            if (Simulation is not null)
                TakeHold();
        }
    }

    /// <summary>In the space of the joint's own object.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); }

    /// <summary>In the connected body's space, or the world's.</summary>
    public Vector2 ConnectedAnchor { get; set => Change(ref field, value); }

    /// <summary>Puts the connected anchor where the anchor is whenever the joint takes hold, so that nothing is pulled.</summary>
    public bool AutoAnchor { get; set; }

    /// <summary>The angle between the two bodies that counts as 0: the one they had when the joint took hold.</summary>
    /// <remarks>Switching the joint off lets go of it; hiding the object does not.</remarks>
    public float ReferenceAngle => referenceAngle ?? RelativeRotation;

    /// <summary>The torque that the joint put on the connected body in the last step.</summary>
    public float ReactionTorque => libraryJoint?.GetReactionTorque(1 / Simulation!.LastStepSeconds) ?? 0;

    /// <summary>From the anchor to the connected anchor, in the space of the joint's own object.</summary>
    public Vector2 Separation =>
        Transform.ToLocal(ConnectedBody?.Transform.ToWorld(ConnectedAnchor) ?? ConnectedAnchor) - Anchor;

    private protected float RelativeRotation => (ConnectedBody?.Transform.Rotation ?? 0) - Transform.Rotation;

    private protected float RelativeAngularVelocity => (ConnectedBody?.AngularVelocity ?? 0) - (Body?.AngularVelocity ?? 0);

    internal bool Holds(Rigidbody body) => body == ConnectedBody || body.Object == Object;

    /// <summary>Takes the joint out of the library. A running joint is put back as soon as both its bodies are there.</summary>
    internal void Detach()
    {
        if (libraryJoint is not null)
        {
            libraryJoint.World.Remove(libraryJoint);
            LookForContacts(libraryJoint.BodyA);
            libraryJoint = null;
        }

        Invalidate();
    }

    private protected sealed override void Enter(Simulation simulation)
    {
        simulation.Joints.Add(this);
        if (referenceAngle is null)
            TakeHold();
    }

    private protected sealed override void Leave(Simulation simulation)
    {
        // Merely disabled, the library's joint would still keep its two bodies from colliding.
        Detach();
        simulation.Joints.Remove(this);
        if (!Enabled)
            referenceAngle = null;
    }

    private protected sealed override void Synchronise(Simulation simulation)
    {
        if (libraryJoint is null)
        {
            var other = ConnectedBody is null ? simulation.Ground : ConnectedBody.LibraryBody;
            if (Body?.LibraryBody is not { } own || other is null)
                return;
            libraryJoint = Create(own, other);
            simulation.World.Add(libraryJoint);
        }

        Configure(libraryJoint);
        libraryJoint.BodyA.Awake = true;
        libraryJoint.BodyB.Awake = true;
    }

    private protected abstract LibraryJoint Create(Body own, Body other);

    private protected abstract void Configure(LibraryJoint joint);

    /// <summary>The library counts whole turns and a transform does not, so the reference follows the bodies' turn.</summary>
    private protected float LibraryReferenceAngle(Body own, Body other, float expectedDegrees = 0)
    {
        var reference = float.DegreesToRadians(ReferenceAngle);
        var excess = other.Rotation - own.Rotation - reference - float.DegreesToRadians(expectedDegrees);
        return reference + MathF.Round(excess / MathF.Tau) * MathF.Tau;
    }

    private void TakeHold()
    {
        referenceAngle = RelativeRotation;
        if (!AutoAnchor)
            return;
        var point = Transform.ToWorld(Anchor);
        ConnectedAnchor = ConnectedBody?.Transform.ToLocal(point) ?? point;
    }

    // The library looks for new contacts only around shapes that have moved.
    private static void LookForContacts(Body body)
    {
        foreach (var fixture in body.FixtureList)
        {
            for (var i = 0; i < fixture.ProxyCount; i++)
                body.World.ContactManager.BroadPhase.TouchProxy(fixture.Proxies[i].ProxyId);
        }
    }
}
