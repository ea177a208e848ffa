/*
 * Turns a truck's YAML entry into a VehicleData ready for the shop. Load reads the file, rejects
 * empty lists, converts engine and tank entries with ToPart and hands the other parts on as read,
 * then resets the new truck to give it its starting state. ToPart picks the concrete class from
 * the entry's electric flag, and for engines also checks the figures which that class needs.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A truck's catalogue entry as written in its truck.yaml.</summary>
internal sealed class TruckFile
{
    public required int id { get; init; }
    public required int price { get; init; }
    public required EngineSoundType engineSoundType { get; init; }
    public required float maxLoadMass { get; init; }
    public required Color32 defaultBodyColor { get; init; }
    public required Color32 defaultGlassColor { get; init; }
    public required EquipmentType[] bodies { get; init; }
    public required EngineEntry[] engines { get; init; }
    /// <summary>
    /// Read directly as part objects, since one class covers them; engines and tanks go through an
    /// entry first, which chooses theirs.
    /// </summary>
    public required TransmissionData[] transmissions { get; init; }
    public required GearboxData[] gearboxes { get; init; }
    public required TankEntry[] fuelTanks { get; init; }
    public required TiresData[] tires { get; init; }

    public static VehicleData Load(string name)
    {
        var path = $"trucks/{name}/truck.yaml";
        var file = ContentFolder.Read<TruckFile>(path);
        // Index 0 of each list must exist: Reset selects it, TakeOwnership marks the first parts
        // as owned and VehicleSave.OfNew reads them. The pattern also catches a null list.
        if (new Array[] { file.bodies, file.engines, file.transmissions, file.gearboxes, file.fuelTanks, file.tires }
            .Any(list => list is not { Length: > 0 }))
            throw ContentFolder.Error(path, "expected at least one body and one part of every kind");

        var truck = new VehicleData
        {
            Name = name,
            id = file.id,
            price = file.price,
            engineSoundType = file.engineSoundType,
            maxLoadMass = file.maxLoadMass,
            defaultBodyColor = file.defaultBodyColor,
            defaultGlassColor = file.defaultGlassColor,
            availableEquipmentTypes = file.bodies,
            availableEngines = [.. file.engines.Select(engine => engine.ToPart())],
            availableTransmissions = file.transmissions,
            availableGearboxes = file.gearboxes,
            availableFuelTanks = [.. file.fuelTanks.Select(tank => tank.ToPart())],
            availableTires = file.tires,
        };
        // Has to follow the initializer, because the full tank is taken from
        // availableFuelTanks[0]. Without it the truck would have no fuel, zero health and unset
        // colours.
        truck.Reset();
        return truck;
    }

    /// <summary>Either kind of engine; a figure that its kind needs and the file lacks is an error.</summary>
    internal sealed class EngineEntry
    {
        public required ContentName name { get; init; }
        public required int price { get; init; }
        public required float maxTorque { get; init; }
        public required float maxPower { get; init; }
        public required float maxRpm { get; init; }
        public bool electric { get; init; }
        /// <summary>
        /// Nullable, so that a figure left out can be told from one written as 0; 0 passes ToPart.
        /// </summary>
        public float? minRpm { get; init; }
        public float? maxTorqueRpm { get; init; }
        public float? maxPowerRpm { get; init; }
        public float? displacement { get; init; }
        public float? consumptionFactor { get; init; }
        public float? overRpmTorqueFactor { get; init; }
        public float? consumption { get; init; }
        public float? dbBrakingFactor { get; init; }

        /// <summary>
        /// The first missing figure throws, in the order written here. Figures meant only for the
        /// other kind are ignored: an electric entry with minRpm but no consumption fails on
        /// consumption.
        /// </summary>
        public EngineData ToPart() => electric
            ? new ElectricEngineData
            {
                Name = name, price = price, maxTorque = maxTorque, maxPower = maxPower, maxRpm = maxRpm,
                consumption = consumption ?? throw Missing(nameof(consumption)),
                dbBrakingFactor = dbBrakingFactor ?? throw Missing(nameof(dbBrakingFactor)),
            }
            : new InternalCombustionEngineData
            {
                Name = name, price = price, maxTorque = maxTorque, maxPower = maxPower, maxRpm = maxRpm,
                minRpm = minRpm ?? throw Missing(nameof(minRpm)),
                maxTorqueRpm = maxTorqueRpm ?? throw Missing(nameof(maxTorqueRpm)),
                maxPowerRpm = maxPowerRpm ?? throw Missing(nameof(maxPowerRpm)),
                displacement = displacement ?? throw Missing(nameof(displacement)),
                consumptionFactor = consumptionFactor ?? throw Missing(nameof(consumptionFactor)),
                overRpmTorqueFactor = overRpmTorqueFactor ?? throw Missing(nameof(overRpmTorqueFactor)),
            };

        /// <summary>
        /// Returned, not thrown, so that it fits the throw expressions in ToPart.
        /// </summary>
        private ContentException Missing(string key) => name.Error($"expected \"{key}\" for this kind of engine");
    }

    internal sealed class TankEntry
    {
        public required string name { get; init; }
        public required int price { get; init; }
        public required float capacity { get; init; }
        public bool electric { get; init; }

        public SupplySystemSourceData ToPart() => electric
            ? new ElectricBatteryData { Name = name, price = price, capacity = capacity }
            : new FuelTankData { Name = name, price = price, capacity = capacity };
    }
}
