using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>A loading or an unloading, and whom it is for.</summary>
public class CargoHandlingData(CargoHandlingData.TargetType targetType, Road.Type roadType, Game.Background background)
    : GameModeData(roadType, background)
{
    public enum TargetType { ProductionCompany, FreightCompany, RoadRepair }

    public TargetType targetType { get; } = targetType;
}
