using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A trailer model, and the live state of the player's trailer of that model.</summary>
public sealed class TrailerData : Asset
{
    private int equipmentIndex;

    public required int id { get; init; }
    public required int price { get; init; }
    public required TrailerType type { get; init; }
    public required EquipmentType[] equipmentTypes { get; init; }

    /// <summary>Tonnes.</summary>
    public required float maxLoadMass { get; init; }

    public required Color32 defaultBodyColor { get; init; }

    public Color32 bodyColor { get; set; }

    /// <summary>The cargo that stays in the body between drives.</summary>
    public LoadedCargo? loadedCargo { get; set; }

    public bool isOwned { get; set; }

    /// <summary>The selected body; a step past either end wraps.</summary>
    public int EquipmentIndex
    {
        get => equipmentIndex;
        set => equipmentIndex = Utils.ClampRepeat(value, 0, equipmentTypes.Length - 1);
    }

    public EquipmentType EquipmentType => equipmentTypes[equipmentIndex];

    /// <summary>Selects the first body of that type; false, with the selection kept, when there is none.</summary>
    public bool SetEquipmentType(EquipmentType value)
    {
        var index = Array.IndexOf(equipmentTypes, value);
        if (index >= 0)
            equipmentIndex = index;
        return index >= 0;
    }

    /// <summary>A semi-trailer needs a coupling; a drawbar trailer behind a cargo body must carry the same kind.</summary>
    public bool CanFollow(EquipmentType truckBody, EquipmentType trailerBody) => type == TrailerType.Semi
        ? truckBody == EquipmentType.Coupling
        : !truckBody.CarriesCargo() || truckBody == trailerBody;

    /// <summary>Loads the live state from a saved record. Whether the trailer is owned is the caller's to say.</summary>
    public void Set(TrailerSave save) =>
        (equipmentIndex, bodyColor, loadedCargo) = (save.equipmentIndex, save.bodyColor, save.loadedCargo);

    /// <summary>Back to how the model stands in the shop, apart from <see cref="isOwned"/>.</summary>
    public void Reset() => (equipmentIndex, bodyColor, loadedCargo) = (0, defaultBodyColor, null);
}
