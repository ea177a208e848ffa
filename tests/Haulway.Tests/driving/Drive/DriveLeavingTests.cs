/*
 * Follows a drive to each of its ends: finishing, backing out over the start, giving up, or
 * closing the game. Each test starts a drive through a Pilot, leaves it in one way and checks what
 * the player, the rig and the companies keep. Two of them then start another drive, because the
 * rig is kept between drives and may bring its speed along.
 */
using Haulway.Driving;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Driving;

public sealed class DriveLeavingTests
{
    [Fact]
    public void A_finish_counts_once_and_the_kept_rig_rolls_on_into_the_next_road()
    {
        // At 30 frames a second several colliders can enter the trigger before the scene changes.
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Dorrin", "Tolly"), length: 100) with { FrameRate = 30 });
        // Kept from before the finish, to compare with the rig of the next drive and to start the
        // same road again.
        var (truck, road) = (Game.vehicleController!, (FreeRideData)Game.gameModeData!);
        var km = Game.instance!.terrainGenerator.GetDistance() / 1000;
        Assert.True(game.Device.IsScreenKeptAwake);

        game.GetReadyToDrive().DriveToFinish(cruiseKmh: 60).WaitForScene(SceneNames.Map);

        // A finish counted twice would show here as double the distance.
        Assert.Equal((1, km), (Player.instance.companyIndex, Player.instance.traveledDistance));
        Assert.InRange(Player.instance.worldState!.roadStates[road.roadId].health, 90, 95);
        // The rig is switched off between drives and not destroyed.
        Assert.False(truck.Object.IsActive || Game.trailer!.Object.IsActive || game.Device.IsScreenKeptAwake);

        game.StartDrive(Game.GameModeType.FreeRide, road).Wait(0.5);
        Assert.Same(truck, Game.vehicleController);
        // No pedal has been touched on this road, so the speed is what remained of the 60 km/h at
        // the finish.
        Assert.InRange(game.TruckKmh, 25, 65);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Backing_over_the_start_or_giving_up_returns_to_where_the_drive_began(bool isBacking)
    {
        using var game = Pilot.Start(Profiles.OnRoad());

        // In reverse the same throttle key drives the truck back over the start.
        if (isBacking)
            game.StartEngine().SelectMode(Gearbox.Mode.R).Hold(Key.D);
        else
            game.Tap("Map").Accept();

        game.WaitForScene(SceneNames.Map, seconds: 30);
        Assert.Equal((0, 0), (Player.instance.companyIndex, Player.instance.traveledDistance));
    }

    [Fact]
    public void Closing_the_game_in_a_drive_leaves_the_truck_as_it_was_when_the_drive_began()
    {
        using var game = Pilot.Start(Profiles.OnRoad());
        game.GetReadyToDrive().DriveUntil(() => game.TruckX > 50);
        // Makes sure that fuel was burnt, since the check after the restart would otherwise pass
        // without proving anything.
        Assert.True(Game.vehicleData!.fuel < Game.vehicleData.fuelCapacity);

        game.Restart();

        Assert.Equal(GameData.instance.vehicles[0].fuelCapacity, GameData.instance.vehicles[0].fuel);
    }

    [Fact]
    public void A_rig_that_has_stood_in_a_yard_since_its_last_finish_starts_the_next_road_at_rest()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Dorrin", "Tolly"), length: 100));
        var road = Game.gameModeData!;
        // The visit to the yard comes between the two roads and is given up while parked, which
        // must clear the speed kept from the finish.
        game.DriveToFinish().RevisitMap(at: "CoalMine").Exports("CoalMine", "Coal").amount = 50;
        game.RevisitMap().StartLoading("Coal").Park().Tap("Map").Accept();

        game.StartDrive(Game.GameModeType.FreeRide, road).Wait(1);

        Assert.Equal(RoadLayout.TruckStartX, game.TruckX, 0.1f);
    }

    [Fact]
    public void Giving_up_a_loading_leaves_the_cargo_with_the_company()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Coal", stock: 40)).LoadCargo(1);
        // Fetched while the loading goes on, because Game.cargo is null once the drive has been
        // left.
        var stock = Yard.company.exportCargoes[Game.cargo!.id];

        game.Tap("Map").Accept().WaitForScene(SceneNames.Map);

        Assert.Equal((null, 0, null), (Game.cargo, Game.currentCargoAmount, Game.vehicleData!.loadedCargo));
        Assert.True(stock.amount >= 40);
    }

    [Fact]
    public void An_unloading_cannot_be_given_up_until_the_cargo_is_delivered()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Coal", amount: 1));

        // The five seconds give a change of scene that should not happen the time to show itself.
        game.Tap("Map").Accept().WaitForText(Localization.GetString("MustUnloadCargo")).Wait(5);
        Assert.Equal(SceneNames.Game, game.Scene);

        // The same taps lead to the map once the cargo is delivered.
        game.UnloadCargo().Accept().Tap("Map").Accept().WaitForScene(SceneNames.Map);
    }
}
