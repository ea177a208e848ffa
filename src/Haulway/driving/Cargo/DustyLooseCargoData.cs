namespace Haulway.Driving;

/// <summary>A powder: it heaps like loose cargo, but needs a closed tank.</summary>
public sealed class DustyLooseCargoData : LooseCargoData
{
    public override EquipmentType equipmentType => EquipmentType.Tank;
}
