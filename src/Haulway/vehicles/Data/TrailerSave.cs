/*
 * Copies a trailer's lasting state into saved fields, from which TrailerData.Set loads it back,
 * with the cargo split by kind behind one property.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The saved record of one owned trailer.</summary>
public sealed class TrailerSave : ICargoSave
{
    [Saved] public int id;
    [Saved] public int equipmentIndex;
    [Saved] public Color32 bodyColor;
    [Saved] private LoadedLooseCargo? loadedLooseCargo;
    [Saved] private LoadedSolidCargo? loadedSolidCargo;
    [Saved] private LoadedLiquidCargo? loadedLiquidCargo;

    public TrailerSave(TrailerData data) => Set(data);

    private TrailerSave() { }

    public LoadedCargo? loadedCargo
    {
        get => ICargoSave.FirstFilled(loadedLooseCargo, loadedSolidCargo, loadedLiquidCargo);
        set => (loadedLooseCargo, loadedSolidCargo, loadedLiquidCargo) = ICargoSave.ByKind(value);
    }

    /// <summary>
    /// Ownership is not recorded, and TrailerData.Set does not read id back, so its caller must
    /// pair record and model.
    /// </summary>
    public void Set(TrailerData data) =>
        (id, equipmentIndex, bodyColor, loadedCargo) = (data.id, data.EquipmentIndex, data.bodyColor, data.loadedCargo);
}
