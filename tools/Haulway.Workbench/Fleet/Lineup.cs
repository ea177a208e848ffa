using Haulway.Driving;
using Haulway.Engine.Content;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>The models in the content folder, read without a game, so that tests and pictures grow with the fleet.</summary>
public static class Lineup
{
    public static List<VehicleData> Trucks =>
        [.. ContentFolder.Folders("trucks").Select(TruckFile.Load).OrderBy(truck => truck.id)];

    public static List<TrailerData> Trailers =>
        [.. ContentFolder.Folders("trailers").Select(TrailerFile.Load).OrderBy(trailer => trailer.id)];

    /// <summary>Every truck with each of its bodies, alone and before each trailer that the garage would let it take.</summary>
    public static IEnumerable<RigChoice> Rigs
    {
        get
        {
            var trailers = Trailers;
            return Trucks.SelectMany(truck => truck.availableEquipmentTypes.SelectMany(body =>
                (from trailer in trailers
                 from trailerBody in trailer.equipmentTypes
                 where trailer.CanFollow(body, trailerBody)
                 select new RigChoice(truck.Name, trailer.Name) { Body = body, TrailerBody = trailerBody })
                .Prepend(new RigChoice(truck.Name) { Body = body })));
        }
    }

    /// <summary>A cargo for the rig to carry; null for a bare tractor.</summary>
    public static string? CargoFor(RigChoice rig) => (rig.TrailerBody ?? rig.Body) switch
    {
        EquipmentType.Tipper => "Gravel",
        EquipmentType.Tank => "Diesel",
        EquipmentType.Flatbed => "Bricks",
        _ => null,
    };
}
