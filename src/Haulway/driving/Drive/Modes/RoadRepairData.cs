using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>An unloading of asphalt on a closed road.</summary>
public sealed class RoadRepairData(int roadId, Road.Type roadType, Game.Background background)
    : CargoHandlingData(TargetType.RoadRepair, roadType, background)
{
    public int roadId { get; } = roadId;
}
