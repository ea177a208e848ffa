/*
 * Builds a driving shot for each truck body and each trailer body from what Lineup holds, so a new
 * vehicle there gets its pictures without a change here. Each trailer body is paired with a single
 * truck, chosen by load mass. Both kinds end in UnderWay, which picks the cargo and the drive.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Every truck and every trailer with each of its bodies, loaded and under way.</summary>
internal sealed class FleetShots : IShotList
{
    private const float RoadLength = 100;
    private const float PhotographersX = 25;
    private const int NotchesToWidestView = 20;

    public IEnumerable<Shot> Shots
    {
        get
        {
            var rigs = Lineup.Rigs.ToList();
            // For a trailer of 10 and trucks of 5 and 12, the gaps are 5 and 2, so the second
            // truck pulls it; on a tie the earlier rig wins.
            var loads = Lineup.Trucks.ToDictionary(truck => truck.Name, truck => truck.maxLoadMass);
            var trucks = rigs.Where(rig => rig.Trailer == null).Select(rig => UnderWay($"{rig.Truck}-{rig.Body}", rig));

            // Each trailer goes behind the truck nearest its own size.
            var trailers =
                from trailer in Lineup.Trailers
                from body in trailer.equipmentTypes
                let rig = rigs.Where(rig => rig.Trailer == trailer.Name && rig.TrailerBody == body)
                    .MinBy(rig => MathF.Abs(loads[rig.Truck!] - trailer.maxLoadMass))
                select UnderWay($"{trailer.Name}-{body}", rig);
            return trucks.Concat(trailers);
        }
    }

    private static Shot UnderWay(string name, RigChoice rig)
    {
        var setup = Lineup.CargoFor(rig) is { } cargo ? Profiles.Carrying(cargo, rig) : Profiles.OnMap(rig: rig);
        return new Shot($"fleet-{name.ToLowerInvariant()}", setup, game =>
        {
            game.StartRoad(RoadLength, Road.Type.Asphalt, Game.Background.Plains);
            if (rig.Trailer != null)
                BringTrailerIntoView(game);
            game.DriveUntil(() => game.TruckX > PhotographersX, cruiseKmh: 30);
        })
        { IsScenery = true };
    }

    private static void BringTrailerIntoView(Pilot game)
    {
        // In a 1280 by 720 view the drag runs from (512, 540) to (764, 540).
        var sky = Viewport.Size * new Vector2(0.4f, 0.75f);
        game.Wheel(-NotchesToWidestView).Drag(sky, sky + new Vector2(Viewport.Size.Y * 0.35f, 0));
    }
}
