using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A truck model, and the live state of the player's truck of that model. There is one object for each model.</summary>
public sealed class VehicleData : Asset
{
    public const int FullHealth = 100;

    private const float WreckRepairShareOfPrice = 0.2f;

    public required int id { get; init; }
    public required int price { get; init; }
    public required EngineData[] availableEngines { get; init; }
    public required TransmissionData[] availableTransmissions { get; init; }
    public required GearboxData[] availableGearboxes { get; init; }
    public required SupplySystemSourceData[] availableFuelTanks { get; init; }
    public required TiresData[] availableTires { get; init; }
    public required EquipmentType[] availableEquipmentTypes { get; init; }
    public required EngineSoundType engineSoundType { get; init; }

    /// <summary>Tonnes.</summary>
    public required float maxLoadMass { get; init; }

    public required Color32 defaultBodyColor { get; init; }
    public required Color32 defaultGlassColor { get; init; }

    public bool isOwned { get; set; }
    public Color32 bodyColor { get; set; }
    public Color32 glassColor { get; set; }

    /// <summary>Litres, or kWh in a battery.</summary>
    public float fuel { get; set; }

    public int health { get; set; }

    /// <summary>Kilometres.</summary>
    public float mileage { get; set; }

    public int engineIndex { get; set; }
    public int transmissionIndex { get; set; }
    public int gearboxIndex { get; set; }
    public int fuelTankIndex { get; set; }
    public int tiresIndex { get; set; }
    public int equipmentIndex { get; set; }

    /// <summary>The cargo that stays in the body between drives.</summary>
    public LoadedCargo? loadedCargo { get; set; }

    /// <summary>The authored place in the catalogue, which the garage's order falls back on.</summary>
    public int sortingId { get; set; }

    public EngineData engine => availableEngines[engineIndex];
    public TransmissionData transmission => availableTransmissions[transmissionIndex];
    public GearboxData gearbox => availableGearboxes[gearboxIndex];
    public SupplySystemSourceData fueltank => availableFuelTanks[fuelTankIndex];
    public TiresData tires => availableTires[tiresIndex];
    public float fuelCapacity => fueltank.capacity;
    public EquipmentType equipmentType => availableEquipmentTypes[equipmentIndex];

    /// <summary>Money for a litre or a kWh, whichever this truck takes.</summary>
    public float fuelUnitPrice => GetValueByEngineType(GameData.instance.fuelPrice, GameData.instance.electricityPrice);

    /// <summary>What filling up costs, rounded up.</summary>
    public int refuelCost => Maths.CeilToInt((fuelCapacity - fuel) * fuelUnitPrice);

    /// <summary>What the damage is worth before rounding: nothing at full health, a fifth of the price for a wreck.</summary>
    public float damageValue => Maths.Lerp(price * WreckRepairShareOfPrice, 0, health / (float)FullHealth);

    /// <summary>What a workshop charges for a repair.</summary>
    public int repairCost => Maths.RoundToInt(damageValue);

    private VehiclePartData[][] partLists =>
        [availableEngines, availableTransmissions, availableGearboxes, availableFuelTanks, availableTires];

    /// <summary>Loads the live state from a saved record. Whether the truck itself is owned is the caller's to say.</summary>
    public void Set(VehicleSave save)
    {
        (fuel, health, mileage) = (save.fuel, save.health, save.mileage);
        (bodyColor, glassColor) = (save.bodyColor, save.glassColor);
        (engineIndex, transmissionIndex, gearboxIndex) = (save.engineIndex, save.transmissionIndex, save.gearboxIndex);
        (fuelTankIndex, tiresIndex) = (save.fuelTankIndex, save.tiresIndex);
        SetOwned(availableEngines, save.ownedEngineNames);
        SetOwned(availableTransmissions, save.ownedTransmissionNames);
        SetOwned(availableGearboxes, save.ownedGearboxNames);
        SetOwned(availableFuelTanks, save.ownedFuelTankNames);
        SetOwned(availableTires, save.ownedTiresNames);
        equipmentIndex = save.equipmentIndex;
        loadedCargo = save.loadedCargo;
    }

    /// <summary>Back to how the model stands in the shop, apart from <see cref="isOwned"/>.</summary>
    public void Reset()
    {
        engineIndex = transmissionIndex = gearboxIndex = fuelTankIndex = tiresIndex = equipmentIndex = 0;
        (fuel, health, mileage) = (fuelCapacity, FullHealth, 0);
        (bodyColor, glassColor) = (defaultBodyColor, defaultGlassColor);
        loadedCargo = null;
        foreach (var parts in partLists)
            SetOwned(parts, []);
    }

    /// <summary>Hands the truck to the player: full, sound, and with the first part of each kind.</summary>
    public void TakeOwnership()
    {
        (isOwned, fuel, health, equipmentIndex) = (true, fuelCapacity, FullHealth, 0);
        foreach (var parts in partLists)
            parts[0].isOwned = true;
    }

    public void SelectNextEquipment() => StepEquipment(1);

    public void SelectPreviousEquipment() => StepEquipment(-1);

    public void ResetEquipment() => equipmentIndex = 0;

    /// <summary>The seconds the starter cranks for, which its sound is made to match.</summary>
    public float GetEngineStarterSpeed() => engineSoundType switch
    {
        EngineSoundType.Truck_Old => 0.797f,
        EngineSoundType.Truck_Modern => 1.295f,
        EngineSoundType.Bus_Old => 0.664f,
        EngineSoundType.Bus_Modern => 1.063f,
        EngineSoundType.Car_German => 1.262f,
        _ => 0,
    };

    public T GetValueByEngineType<T>(T internalCombustionValue, T electricValue) =>
        availableEngines.ElementAtOrDefault(engineIndex) is InternalCombustionEngineData
            ? internalCombustionValue
            : electricValue;

    private void StepEquipment(int step) =>
        equipmentIndex = Utils.ClampRepeat(equipmentIndex + step, 0, availableEquipmentTypes.Length - 1);

    private static void SetOwned(VehiclePartData[] parts, string[] ownedNames)
    {
        foreach (var part in parts)
            part.isOwned = ownedNames.Contains(part.Name);
    }
}
