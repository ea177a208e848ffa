using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>One wheel as a transmission works it. None of this state passes to the next truck of the model.</summary>
internal sealed class TransmissionWheel(WheelData data, WheelJoint joint)
{
    private readonly FrictionJoint? differentialFrictionJoint = joint.ConnectedBody!.Object.Get<FrictionJoint>();

    public WheelData data { get; } = data;

    public WheelJoint joint { get; } = joint;

    public bool isDrive { get; set; } = data.driveType == WheelData.DriveType.FullTime;

    /// <summary>How far the wheel runs ahead of the middle of its differential; at least 1.</summary>
    public float diffAccelRatio { get; set; } = 1;

    public float smoothReaction { get; private set; }

    public float smoothSpeed { get; set; }

    /// <summary>The step's motor, passed from rule to rule before the joint gets it.</summary>
    public JointMotor motor { get; set; }

    public void SetDifferentialFriction(bool isOn) => differentialFrictionJoint?.Enabled = isOn;

    public void Smooth()
    {
        smoothReaction = Follow(smoothReaction, joint.ReactionTorque);
        smoothSpeed = Follow(smoothSpeed, joint.Speed);
    }

    public void ForgetSmoothing() => (smoothReaction, smoothSpeed) = (0, 0);

    public void Stop()
    {
        joint.Motor = default;
        joint.ConnectedBody!.AngularVelocity = 0;
        joint.ConnectedBody.Velocity = default;
    }

    private static float Follow(float smooth, float value) =>
        Maths.MoveTowards(smooth, value, Time.Step * (MathF.Abs(value) + MathF.Abs(smooth)));
}
