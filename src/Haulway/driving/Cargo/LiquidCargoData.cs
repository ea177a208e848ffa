using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>Cargo that flows.</summary>
public sealed class LiquidCargoData : CargoData
{
    public required Color color { get; init; }

    /// <summary>Tonnes for each unit of the liquid's cross-section.</summary>
    public required float massFactor { get; init; }

    public override EquipmentType equipmentType => EquipmentType.Tank;
}
