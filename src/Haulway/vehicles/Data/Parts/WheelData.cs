namespace Haulway.Vehicles;

/// <summary>One axle of a transmission.</summary>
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
}
