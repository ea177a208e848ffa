/*
 * Plays through what can stop a truck on the road, an empty tank or a wreck, and each way out that
 * the game offers. RunDry and Wreck bring a game to the point where the matching window is open,
 * and the test then taps a choice and checks money, fuel, health or scene. Both hand over a
 * running Pilot that the caller must dispose. Unless a profile says otherwise, the player starts
 * with 1500.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Driving;

public sealed class BreakdownTests
{
    /// <summary>
    /// Far enough along the road that the station no longer counts and help comes to the truck.
    /// </summary>
    private const float PastTheStationX = 60;

    private static VehicleData Truck => Game.vehicleData!;

    [Fact]
    public void Short_of_the_station_an_empty_tank_is_filled_at_the_ordinary_price()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice { Tune = truck => truck.fuel = 0 }));
        // The offer is for a whole tank, with the capacity cut to a whole number before it is
        // multiplied by the price.
        var cost = (int)Truck.fuelCapacity * GameData.instance.fuelPrice;

        // Turning the offer down strands nobody: the starter brings it back.
        game.Tap("PopupDialog/Close").Press(Key.I).WaitForText(Localization.GetString("RefuelVehicleFor", cost)).Accept();

        Assert.Equal((1500 - cost, Truck.fuelCapacity), (Player.instance.money, Truck.fuel));
        game.GetReadyToDrive().DriveUntil(() => game.TruckX > 0);
    }

    [Theory]
    [InlineData("Dorrin", "OutOfFuel")]
    [InlineData("Voltine", "OutOfCharge")]
    public void Past_the_station_help_comes_at_double_the_price_and_the_drive_goes_on(string truck, string heading)
    {
        using var game = RunDry(Profiles.OnRoad(new RigChoice(truck), money: 5000));
        Assert.True(game.Shows(Localization.GetString(heading)));

        game.Tap("Refuel");

        // The doubled price is rounded up to whole money.
        Assert.Equal(5000 - MathF.Ceiling(Truck.fuelCapacity * Truck.fuelUnitPrice * 2), Player.instance.money);
        // The gearbox is still in D after the refill, so starting the engine is enough to drive
        // on.
        Assert.Equal((Truck.fuelCapacity, Gearbox.Mode.D), (Truck.fuel, Game.vehicleController!.transmission.gearbox.mode));
        game.StartEngine().DriveToFinish();
    }

    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(120, 1)]
    public void Without_money_an_ad_helps_fully_or_within_an_hour_of_the_last_halfway(int minutesSinceLastAd, float share)
    {
        // The time of the last ad is set back from the present: 30 minutes ago earns half a tank,
        // 120 minutes ago a full one.
        using var game = RunDry(Profiles.OnRoad(
            money: 0, edit: player => player.lastAdRefuelTicks = Clock.LocalNow.AddMinutes(-minutesSinceLastAd).Ticks));
        // The refused purchase must leave the tank empty, or the share gained by the ad could not
        // be told.
        game.Tap("Refuel").WaitForText(Localization.GetString("NotEnoughMoney"));
        Assert.Equal(0, Truck.fuel);

        game.Tap("ShowAd").WatchAd();

        Assert.Equal((Truck.fuelCapacity * share, 0), (Truck.fuel, Player.instance.money));
        // The ad just watched counts towards the limit, even where the one before was two hours
        // ago.
        Assert.True(VehicleWasted.isLimitReached);
    }

    [Fact]
    public void A_wreck_is_repaired_for_two_fifths_of_its_price()
    {
        using var game = Wreck();

        game.Tap("Repair");

        Assert.Equal((1500 - Truck.price * 2 / 5, 100), (Player.instance.money, Truck.health));
        Assert.False(game.IsShown("DestroyedWindow"));
    }

    [Fact]
    public void A_wreck_can_be_left_for_the_nearest_garage_without_its_cargo()
    {
        var gravel = new LoadedLooseCargo { id = 3, amount = 2, mass = 2 };
        using var game = Wreck(player => player.savedVehicles[0].loadedCargo = gravel);

        // The restart makes the game load its save, so the checks below show that the wreck and
        // the loss of its cargo were stored.
        game.Tap("Garage").WaitForScene(SceneNames.Garage).Restart();

        Assert.Equal((SceneNames.Garage, Map.nearestCityIndex), (game.Scene, Player.instance.companyIndex));
        Assert.True(Player.instance.savedVehicles[0] is { health: 0, loadedCargo: null });
    }

    [Theory]
    [InlineData(-45, 0)]
    [InlineData(200, 40)]
    public void A_ride_has_one_result_however_often_its_wreck_is_reported_and_reversing_earns_nothing(float endX, int reward)
    {
        var route = new OffroadClub.Route(Road.Type.Asphalt, default, rewardFactor: 1000, stopInterval: 500, "board");
        using var game = Pilot.Start(Profiles.OnMap());
        game.StartDrive(Game.GameModeType.OffroadRide, new OffroadRideData(route)).StartEngine().StopAt(endX).Park();

        // The wreck ends the ride. Abuse leaves the lever in M, so the P read below shows that the
        // ending moved it.
        Abuse(game);
        game.WaitUntil(() => game.IsShown("RewardWindow"));
        Assert.Equal("P", game.Frames().TextOf("GearboxMode/Knob"));
        // Reports the same wreck a second time; there must still be one reward window, and the
        // money is paid once.
        Events.Destroyed!();
        game.Wait(1);

        Assert.Single(game.FindAll("RewardWindow"));
        game.Accept().WaitForScene(SceneNames.Map);
        Assert.Equal(1500 + reward, Player.instance.money);
    }

    [Fact]
    public void A_wreck_that_slides_over_the_finish_arrives_and_once_repaired_is_in_the_gear_its_lever_shows()
    {
        using var game = Pilot.Start(Profiles.OnRoad(length: 100));
        var (road, finishX) = (Game.gameModeData!, Game.instance!.terrainGenerator.GetDistance());
        // Close enough to the finish for the wreck to slide over it.
        game.DriveUntil(() => game.TruckX > finishX - 14);
        Truck.health = 1;
        // Shifting by hand under throttle takes the last point of health, as in Abuse, but here at
        // speed.
        game.Hold(Key.D).Press(Key.S, Key.E).Release(Key.D).WaitUntil(() => game.IsShown("DestroyedWindow"));
        game.WaitForScene(SceneNames.Map);
        // The index has moved to the far end of the road, so the arrival counted although the
        // truck was wrecked.
        Assert.Equal(1, Player.instance.companyIndex);

        game.StartDrive(Game.GameModeType.FreeRide, road).Wait(3);

        // It rolls on into the next road's station, which cannot mend it.
        Assert.True(Scenes.Find<GasStation>()!.isVehicleArrived);
        game.Tap("Repair").Frames();

        // The lever and the gearbox are compared separately, because a repair could reset one and
        // leave the other.
        Assert.Equal(("M", Gearbox.Mode.M), (game.TextOf("GearboxMode/Knob"), Game.vehicleController!.transmission.gearbox.mode));
    }

    /// <summary>
    /// Drives past the station, runs the tank dry and returns with the window open and the throttle
    /// released.
    /// </summary>
    private static Pilot RunDry(PilotSetup setup)
    {
        var game = Pilot.Start(setup);
        game.GetReadyToDrive().DriveUntil(() => game.TruckX > PastTheStationX, cruiseKmh: 25);
        // A trace is left so that the running engine itself uses up the last of the fuel.
        Truck.fuel = 0.001f;
        return game.Hold(Key.D).WaitUntil(() => game.IsShown("OutOfFuelWindow")).Release(Key.D);
    }

    /// <summary>
    /// Wrecks a truck at the start of the road. The edit changes the player before the game begins,
    /// for instance to put cargo on the truck.
    /// </summary>
    private static Pilot Wreck(Action<Player>? edit = null)
    {
        var game = Pilot.Start(Profiles.OnRoad(edit: edit));
        Abuse(game.StartEngine());
        return game.WaitUntil(() => game.IsShown("DestroyedWindow"));
    }

    /// <summary>Takes the last point of health by shifting by hand under throttle.</summary>
    private static void Abuse(Pilot game)
    {
        // The engine must already run, so callers start it first. With one point left a single bad
        // shift is enough, and the check below fails at once if it was not.
        Truck.health = 1;
        game.SelectMode(Gearbox.Mode.M).Hold(Key.A, Key.D).Wait(0.1).Press(Key.E).Release(Key.A, Key.D);
        Assert.Equal(0, Truck.health);
    }
}
