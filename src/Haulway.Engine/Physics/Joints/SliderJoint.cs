using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Library = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haulway.Engine.Physics;

/// <summary>Lets the connected body slide along a line through the anchor, without turning.</summary>
/// <remarks>When it is tied to the world, a positive speed moves the joint's own body against the axis.</remarks>
public sealed class SliderJoint : Joint
{
    private const float LimitToleranceMetres = 0.005f;

    /// <summary>Of length 1, in the space of the joint's own object.</summary>
    public Vector2 Axis { get; init; } = Vector2.UnitX;

    public JointMotor Motor { get; set => Change(ref field, value); }

    public bool UseMotor { get; set => Change(ref field, value); }

    public JointLimits Limits { get; set => Change(ref field, value); }

    public bool UseLimits { get; set => Change(ref field, value); }

    /// <summary>How far along the axis the connected anchor lies from the anchor.</summary>
    public float Translation => Vector2.Dot(Separation, Axis);

    public LimitState LimitState => UseLimits ? Limits.StateAt(Translation, LimitToleranceMetres) : LimitState.Free;

    private protected override Library.Joint Create(Body own, Body other) =>
        new Library.PrismaticJoint(own, other, default, own.GetWorldVector(Axis.ToLibrary()))
        {
            ReferenceAngle = LibraryReferenceAngle(own, other),
        };

    private protected override void Configure(Library.Joint joint)
    {
        var slider = (Library.PrismaticJoint)joint;
        slider.LocalAnchorA = Anchor.ToLibrary();
        slider.LocalAnchorB = ConnectedAnchor.ToLibrary();
        slider.LimitEnabled = UseLimits;
        slider.SetLimits(Limits.Min, Limits.Max);
        slider.MotorEnabled = UseMotor;
        slider.MotorSpeed = Motor.Speed;
        slider.MaxMotorForce = Motor.MaxEffort;
    }
}
