using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Rocks a bogie's beam until its two springs are pressed alike, against the torque that would tip it.</summary>
public sealed class BalancedSuspension : Component
{
    private const float DegreesPerSecond = 5;
    private const float TorquePerMetre = 10_000;

    public required HingeJoint hingeJoint { get; init; }

    /// <summary>The front wheel and the rear one, both children of the beam.</summary>
    public required Transform[] wheelTransforms { get; init; }

    protected override void OnPhysicsStep()
    {
        var frontRise = wheelTransforms[0].LocalPosition.Y - wheelTransforms[1].LocalPosition.Y;
        var speed = frontRise >= 0 ? DegreesPerSecond : -DegreesPerSecond;
        hingeJoint.Motor = new JointMotor(speed, MathF.Abs(frontRise) * TorquePerMetre);
    }
}
