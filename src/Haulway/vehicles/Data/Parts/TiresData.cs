using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A set of tyres: their grip on soft and on hard ground.</summary>
public sealed class TiresData : VehiclePartData
{
    public required float softFriction { get; init; }

    public required float hardFriction { get; init; }

    public override string GetDisplayedDataString() => Localization.GetString(
        softFriction < hardFriction ? "OnRoadTireInfo" : softFriction > hardFriction ? "OffRoadTireInfo" : "AllRoadTireInfo");
}
