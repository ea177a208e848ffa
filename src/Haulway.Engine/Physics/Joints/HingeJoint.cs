using nkast.Aether.Physics2D.Dynamics;
using Library = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haulway.Engine.Physics;

/// <summary>Lets the connected body turn about the anchor.</summary>
public sealed class HingeJoint : Joint
{
    // Well inside the two degrees by which the library lets a hinge pass a limit, so that locking it there shows no jump.
    private const float LimitToleranceDegrees = 0.5f;

    public JointMotor Motor { get; set => Change(ref field, value); }

    public bool UseMotor { get; set => Change(ref field, value); }

    public JointLimits Limits { get; set => Change(ref field, value); }

    public bool UseLimits { get; set => Change(ref field, value); }

    /// <summary>Degrees from the reference angle, within half a turn of the middle of the limits.</summary>
    public float Angle => Limits.Middle + Maths.DeltaAngle(ReferenceAngle + Limits.Middle, RelativeRotation);

    /// <summary>Degrees per second.</summary>
    public float Speed => RelativeAngularVelocity;

    public LimitState LimitState => UseLimits ? Limits.StateAt(Angle, LimitToleranceDegrees) : LimitState.Free;

    private protected override Library.Joint Create(Body own, Body other) => new Library.RevoluteJoint(own, other, default);

    private protected override void Configure(Library.Joint joint)
    {
        var hinge = (Library.RevoluteJoint)joint;
        hinge.LocalAnchorA = Anchor.ToLibrary();
        hinge.LocalAnchorB = ConnectedAnchor.ToLibrary();
        hinge.ReferenceAngle = LibraryReferenceAngle(hinge.BodyA, hinge.BodyB, Limits.Middle);
        hinge.LimitEnabled = UseLimits;
        hinge.SetLimits(float.DegreesToRadians(Limits.Min), float.DegreesToRadians(Limits.Max));
        hinge.MotorEnabled = UseMotor;
        hinge.MotorSpeed = float.DegreesToRadians(Motor.Speed);
        hinge.MaxMotorTorque = Motor.MaxEffort;
    }
}
