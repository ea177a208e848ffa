using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A set of ratios; there is at least one forward and one reverse.</summary>
public sealed class GearboxData : VehiclePartData
{
    /// <summary>The final drive.</summary>
    public required float mainGear { get; init; }

    /// <summary>From the lowest reverse gear up.</summary>
    public required float[] rearGears { get; init; }

    /// <summary>From first gear up.</summary>
    public required float[] gears { get; init; }

    /// <summary>km/h, for the shop's text only.</summary>
    public int maxSpeed { get; init; }

    public override string GetDisplayedDataString() =>
        $"{Localization.GetString("GearboxGearsCount", gears.Length)}\n{Numbers.Write(maxSpeed)} {Localization.GetString("kmh")}";
}
