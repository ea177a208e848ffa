/*
 * Plays one short haul for each rig in the lineup that has a cargo: stand still, load, drive
 * through a dirt road, unload. Each row starts a Pilot of its own, and the checks read the static
 * Game and Player while that pilot is running. What counts at the end is that the whole load
 * arrived and the truck took no damage.
 */
using Haulway.Driving;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Vehicles;

/// <summary>Every combination that the garage offers, played through a small haul.</summary>
public sealed class FleetHaulTests
{
    private const float AmountInEachBody = 1;
    private const float RoadLength = 40;

    public static TheoryData<string, EquipmentType, string?, EquipmentType?> Rigs
    {
        get
        {
            var rows = new TheoryData<string, EquipmentType, string?, EquipmentType?>();
            // Rigs without a cargo are left out here, which is why the test may use CargoFor
            // without a null check.
            foreach (var rig in Lineup.Rigs.Where(rig => Lineup.CargoFor(rig) != null))
                rows.Add(rig.Truck!, rig.Body!.Value, rig.Trailer, rig.TrailerBody);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_rig_appears_at_rest_loads_drives_a_road_and_unloads(
        string truck, EquipmentType body, string? trailer, EquipmentType? trailerBody)
    {
        var rig = new RigChoice(truck, trailer) { Body = body, TrailerBody = trailerBody };
        using var game = Pilot.Start(Profiles.InLoadingYard(Lineup.CargoFor(rig)!, rig) with { FrameRate = 30 });
        CheckStandsLevelAndStill(game);

        game.LoadCargo(inEachBody: AmountInEachBody);
        Assert.All(YardWork.CargoBodies, loaded => Assert.True(loaded.cargoAmount >= AmountInEachBody));
        // Noted before the drive, so cargo lost on the way shows up as a smaller delivery.
        var tonnes = Game.currentLoadMass;

        game.DriveToFinish().StartRoad(RoadLength, Road.Type.Dirt, difficulty: 0.3f).DriveToFinish().OfferCargo();
        game.UnloadCargo().Accept();

        Assert.Equal(tonnes, Player.instance.deliveredCargoAmount, 0.01f);
        Assert.Equal(VehicleData.FullHealth, game.Truck.health);
    }

    private static void CheckStandsLevelAndStill(Pilot game)
    {
        // A rig placed wrongly would drop, roll or tip in these two seconds. The rigid bodies
        // within it are checked as well, as a part may still swing while the chassis rests.
        // Without a trailer its angle counts as 0.
        var startX = game.TruckX;
        game.Wait(2);

        Assert.Equal(startX, game.TruckX, 0.02f);
        Assert.InRange(Game.vehicleController!.Transform.Rotation, -0.5f, 0.5f);
        Assert.InRange(Game.trailer?.Transform.Rotation ?? 0, -0.5f, 0.5f);
        Assert.All(
            Game.vehicleController.Object.GetAllInChildren<Rigidbody>()
                .Concat(Game.trailer?.Object.GetAllInChildren<Rigidbody>() ?? []),
            part => Assert.InRange(part.Velocity.Length(), 0, 0.02f));
    }
}
