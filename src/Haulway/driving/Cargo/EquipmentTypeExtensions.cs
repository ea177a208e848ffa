namespace Haulway.Driving;

/// <summary>What follows from the kind of a body.</summary>
public static class EquipmentTypeExtensions
{
    public static bool CarriesCargo(this EquipmentType type) => type is not (EquipmentType.None or EquipmentType.Coupling);
}
