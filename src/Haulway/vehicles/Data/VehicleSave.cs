/*
 * Holds the lasting state of one truck, copied from VehicleData. Set takes the snapshot and
 * VehicleData.Set restores it; OfNew builds a record from the catalogue's first parts without
 * reading the live state. Selected parts are stored by position, owned parts by name, and cargo in
 * one field per kind behind a single property.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The saved record of one owned truck. Parts are owned by name, so renaming a part takes it from its owners.</summary>
public sealed class VehicleSave : ICargoSave
{
    [Saved] public int id;
    [Saved] public float fuel;
    [Saved] public int health;
    [Saved] public float mileage;
    [Saved] public Color32 bodyColor;
    [Saved] public Color32 glassColor;
    /// <summary>
    /// A position in availableEngines, so reordering that list changes which engine a saved truck
    /// has fitted; the other part indexes work likewise.
    /// </summary>
    [Saved] public int engineIndex;
    [Saved] public int transmissionIndex;
    [Saved] public int gearboxIndex;
    [Saved] public int fuelTankIndex;
    [Saved] public int tiresIndex;
    /// <summary>
    /// Empty means that no engine is owned: VehicleData.SetOwned then clears the flag on each.
    /// </summary>
    [Saved] public string[] ownedEngineNames = [];
    [Saved] public string[] ownedTransmissionNames = [];
    [Saved] public string[] ownedGearboxNames = [];
    [Saved] public string[] ownedFuelTankNames = [];
    [Saved] public string[] ownedTiresNames = [];
    [Saved] public int equipmentIndex;
    [Saved] private LoadedLooseCargo? loadedLooseCargo;
    [Saved] private LoadedSolidCargo? loadedSolidCargo;
    [Saved] private LoadedLiquidCargo? loadedLiquidCargo;

    public VehicleSave(VehicleData data) => Set(data);

    /// <summary>
    /// Lets OfNew start from defaults: mileage 0, no cargo and each index at 0, which matches the
    /// first parts it lists as owned.
    /// </summary>
    private VehicleSave() { }

    public LoadedCargo? loadedCargo
    {
        get => ICargoSave.FirstFilled(loadedLooseCargo, loadedSolidCargo, loadedLiquidCargo);
        set => (loadedLooseCargo, loadedSolidCargo, loadedLiquidCargo) = ICargoSave.ByKind(value);
    }

    /// <summary>The record of a truck fresh from the shop, whatever the model's live state is.</summary>
    public static VehicleSave OfNew(VehicleData model) => new()
    {
        id = model.id,
        fuel = model.availableFuelTanks[0].capacity,
        health = VehicleData.FullHealth,
        bodyColor = model.defaultBodyColor,
        glassColor = model.defaultGlassColor,
        ownedEngineNames = [model.availableEngines[0].Name],
        ownedTransmissionNames = [model.availableTransmissions[0].Name],
        ownedGearboxNames = [model.availableGearboxes[0].Name],
        ownedFuelTankNames = [model.availableFuelTanks[0].Name],
        ownedTiresNames = [model.availableTires[0].Name],
    };

    /// <summary>
    /// A snapshot: later changes to the truck's figures reach the record only through another call.
    /// </summary>
    public void Set(VehicleData data)
    {
        (id, fuel, health, mileage) = (data.id, data.fuel, data.health, data.mileage);
        (bodyColor, glassColor) = (data.bodyColor, data.glassColor);
        (engineIndex, transmissionIndex, gearboxIndex) = (data.engineIndex, data.transmissionIndex, data.gearboxIndex);
        (fuelTankIndex, tiresIndex) = (data.fuelTankIndex, data.tiresIndex);
        ownedEngineNames = OwnedNames(data.availableEngines);
        ownedTransmissionNames = OwnedNames(data.availableTransmissions);
        ownedGearboxNames = OwnedNames(data.availableGearboxes);
        ownedFuelTankNames = OwnedNames(data.availableFuelTanks);
        ownedTiresNames = OwnedNames(data.availableTires);
        equipmentIndex = data.equipmentIndex;
        loadedCargo = data.loadedCargo;
    }

    /// <summary>
    /// Keeps catalogue order; with the first and third of three parts owned it gives two names.
    /// </summary>
    private static string[] OwnedNames(VehiclePartData[] parts) =>
        [.. parts.Where(part => part.isOwned).Select(part => part.Name)];
}
