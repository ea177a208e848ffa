using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>Which wheels are driven, and the aids that come with them.</summary>
public sealed class TransmissionData : VehiclePartData
{
    public bool isTracked { get; init; }

    /// <summary>One for each wheel joint of the truck, in the same order.</summary>
    public required WheelData[] wheels { get; init; }

    public DifferentialData[] differentials { get; init; } = [];

    public bool hasDifferentialLock { get; init; }

    /// <summary>The lock can be on only while full drive is.</summary>
    public bool isDifferentialLockedTogetherFullDrive { get; init; }

    public Asr asr { get; init; } = new();

    /// <summary>Multiplies every ratio while low range is on; 0 when there is no low range.</summary>
    public float lowGearRatio { get; init; }

    public bool hasPartTimeDrive => wheels.Any(wheel => wheel.driveType == WheelData.DriveType.PartTime);

    /// <summary>The wheel formula, such as 6x4.</summary>
    public string GetDriveDataString() =>
        $"{2 * wheels.Length}x{2 * wheels.Count(wheel => wheel.driveType != WheelData.DriveType.None)}";

    public override string GetDisplayedDataString() => $"{GetDriveDataString()}\n"
        + (lowGearRatio > 1 ? $"{Localization.GetString("HasLowGearRange")}\n" : "")
        + (hasDifferentialLock ? Localization.GetString("HasDifferentialLock") : "");

    /// <summary>The anti-lock and traction aid.</summary>
    public sealed record Asr
    {
        public enum Mode { None, Abs, Asr }

        public Mode mode { get; init; }

        /// <summary>The speed share above which a driven wheel counts as spinning.</summary>
        public float speedRatio { get; init; }

        /// <summary>The driven wheels' mean speed, in degrees a second, above which traction control acts.</summary>
        public float minSpeed { get; init; }

        /// <summary>Divides a spinning wheel's motor speed.</summary>
        public float force { get; init; }
    }
}
