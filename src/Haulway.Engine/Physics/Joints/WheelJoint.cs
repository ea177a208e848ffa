using nkast.Aether.Physics2D.Dynamics;
using Library = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haulway.Engine.Physics;

/// <summary>Carries a wheel on a spring along its own body's y axis. Rolling to the right is a negative speed.</summary>
public sealed class WheelJoint : Joint
{
    /// <summary>The spring's, in hertz, with little more than the wheel's own mass on it: the load does not stiffen it.</summary>
    public float Frequency { get; set => Change(ref field, value); } = 8;

    /// <summary>1 is critical, again for the wheel alone.</summary>
    public float DampingRatio { get; set => Change(ref field, value); } = 0.9f;

    /// <summary>The weight that the spring carries with the wheel right on the anchor. Under less, it hangs lower.</summary>
    public float Preload { get; set => Change(ref field, value); }

    public JointMotor Motor { get; set => Change(ref field, value); }

    public bool UseMotor { get; set => Change(ref field, value); }

    /// <summary>Degrees per second.</summary>
    public float Speed => RelativeAngularVelocity;

    private protected override Library.Joint Create(Body own, Body other) =>
        new Library.WheelJoint(own, other, default, own.GetWorldVector(new(0, 1)));

    private protected override void Configure(Library.Joint joint)
    {
        var wheel = (Library.WheelJoint)joint;
        wheel.LocalAnchorA = (Anchor with { Y = Anchor.Y - Preload / Stiffness(wheel.BodyA, wheel.BodyB) }).ToLibrary();
        wheel.LocalAnchorB = ConnectedAnchor.ToLibrary();
        wheel.Frequency = Frequency;
        wheel.DampingRatio = DampingRatio;
        wheel.MotorEnabled = UseMotor;
        wheel.MotorSpeed = float.DegreesToRadians(Motor.Speed);
        wheel.MaxMotorTorque = Motor.MaxEffort;
    }

    /// <summary>Force per metre, as the library derives it from the frequency and the masses that the spring moves.</summary>
    private float Stiffness(Body own, Body wheel)
    {
        var lever = Anchor.X - own.LocalCenter.X;
        var inertia = own.Inertia - own.Mass * own.LocalCenter.LengthSquared();
        var movedMass = 1 / (1 / own.Mass + 1 / wheel.Mass + (inertia > 0 ? lever * lever / inertia : 0));
        return movedMass * MathF.Pow(MathF.Tau * Frequency, 2);
    }
}
