using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>A truck and perhaps a trailer, by their folder names, for a profile to own and to have driven last.</summary>
/// <param name="Truck">Null for the new player's truck.</param>
public sealed record RigChoice(string? Truck = null, string? Trailer = null)
{
    /// <summary>By default the truck's first body; before a trailer, the first that the trailer can follow.</summary>
    public EquipmentType? Body { get; init; }

    public EquipmentType? TrailerBody { get; init; }

    /// <summary>Changes the truck before it is saved: its parts, fuel, health or cargo.</summary>
    public Action<VehicleData>? Tune { get; init; }

    public Action<TrailerData>? TuneTrailer { get; init; }

    /// <summary>A tuning: the last part of every kind, and a full tank.</summary>
    public static void FitLastParts(VehicleData data)
    {
        data.engineIndex = data.availableEngines.Length - 1;
        data.transmissionIndex = data.availableTransmissions.Length - 1;
        data.gearboxIndex = data.availableGearboxes.Length - 1;
        data.fuelTankIndex = data.availableFuelTanks.Length - 1;
        data.tiresIndex = data.availableTires.Length - 1;
        data.fuel = data.fuelCapacity;
    }

    internal void GiveTo(Player player)
    {
        var catalogue = GameData.instance;
        var truck = Truck == null ? catalogue.vehicles[0] : catalogue.vehicles.Single(model => model.Name == Truck);
        var trailer = Trailer == null ? null : catalogue.trailers.Single(model => model.Name == Trailer);
        truck.TakeOwnership();
        FitBodies(truck, trailer);
        Tune?.Invoke(truck);
        OwnFittedParts(truck);
        player.savedVehicles.Add(new VehicleSave(truck));
        player.lastVehicleId = truck.id;
        if (trailer == null)
            return;

        TuneTrailer?.Invoke(trailer);
        player.savedTrailers.Add(new TrailerSave(trailer));
        player.lastTrailerId = trailer.id;
    }

    private void FitBodies(VehicleData truck, TrailerData? trailer)
    {
        var pairs =
            from body in truck.availableEquipmentTypes
            from trailerBody in trailer?.equipmentTypes ?? [EquipmentType.None]
            where body == (Body ?? body) && trailerBody == (TrailerBody ?? trailerBody)
            where trailer?.CanFollow(body, trailerBody) != false
            select (body, trailerBody);
        if (pairs.ToList() is not [var pair, ..])
            throw new PilotException($"The garage does not offer {this}.");
        truck.equipmentIndex = Array.IndexOf(truck.availableEquipmentTypes, pair.body);
        trailer?.SetEquipmentType(pair.trailerBody);
    }

    private static void OwnFittedParts(VehicleData truck)
    {
        foreach (var part in (VehiclePartData[])[truck.engine, truck.transmission, truck.gearbox, truck.fueltank, truck.tires])
            part.isOwned = true;
    }
}
