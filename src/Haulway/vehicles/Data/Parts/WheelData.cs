using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>One axle of a transmission, and its live state in the truck that the transmission is fitted to.</summary>
public sealed class WheelData
{
    public enum DriveType
    {
        None,
        FullTime,

        /// <summary>Driven only while full drive is on.</summary>
        PartTime,
    }

    public required DriveType driveType { get; init; }

    public required float brakeTorque { get; init; }

    /// <summary>Twin tyres, which double the grip.</summary>
    public bool isDual { get; init; }

    /// <summary>Driven, but not counted when the engine's torque is shared out.</summary>
    public bool isFake { get; init; }

    public bool isDrive { get; set; }

    /// <summary>The joint on the wheel's body that locks its differential.</summary>
    public FrictionJoint? differentialFrictionJoint { get; set; }

    /// <summary>The wheel's speed share from its differential, at least 1.</summary>
    public float diffAccelRatio { get; set; } = 1;
}
