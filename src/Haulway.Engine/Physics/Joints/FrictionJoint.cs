using nkast.Aether.Physics2D.Dynamics;
using Library = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haulway.Engine.Physics;

/// <summary>Resists the two bodies moving and turning against each other, up to a force and a torque.</summary>
public sealed class FrictionJoint : Joint
{
    public float MaxForce { get; set => Change(ref field, value); }

    public float MaxTorque { get; set => Change(ref field, value); }

    private protected override Library.Joint Create(Body own, Body other) => new Library.FrictionJoint(own, other, default);

    private protected override void Configure(Library.Joint joint)
    {
        var friction = (Library.FrictionJoint)joint;
        friction.LocalAnchorA = Anchor.ToLibrary();
        friction.LocalAnchorB = ConnectedAnchor.ToLibrary();
        friction.MaxForce = MaxForce;
        friction.MaxTorque = MaxTorque;
    }
}
