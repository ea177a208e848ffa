/*
 * Covers buying and fitting truck parts, and what those parts change on the road. The first tests
 * work in the upgrade window, where a category tab is tapped and then a button in a row counted
 * from zero. The last two measure one drive with the stock truck and one with the third part of a
 * kind, through CompareDrives, and compare the results by ratio.
 */
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Garage;

public sealed class PartShopTests
{
    [Fact]
    public void A_part_is_saved_with_the_money_paid_for_it_before_the_shop_is_closed()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        // The player gets exactly the price, so the saved money must be 0 afterwards.
        var price = Player.instance.money = game.Truck.availableTires[1].price;

        game.Tap("Upgrade").Tap("Tires").TapInRow(1, "Buy");
        Assert.True(game.Shows($"${price}?"));
        game.Accept().Wait(1.1);

        // The profile is read with the shop still open. Saving only on the way out would fail
        // here.
        var saved = game.SavedProfile();
        Assert.Equal((0, 1), (saved.money, saved.savedVehicles[0].tiresIndex));
        Assert.Contains(game.Truck.tires.Name, saved.savedVehicles[0].ownedTiresNames);
        Assert.True(game.Shows(game.Truck.tires.Name + Localization.GetString("Installed")));
    }

    [Fact]
    public void A_smaller_tank_spills_what_it_cannot_hold_and_a_larger_one_adds_nothing()
    {
        // Starts with the larger tank fitted and full.
        using var game = Pilot.Start(Profiles.InGarage(rig: new()
        {
            Tune = truck => (truck.fuelTankIndex, truck.fuel) = (1, truck.availableFuelTanks[1].capacity),
        }));

        // Row 0 cuts the fuel to the smaller capacity, and going back to row 1 must not restore
        // it. The tank index is therefore 1 at the end, but the fuel is what tank 0 holds.
        game.Tap("Upgrade").Tap("FuelTank").TapInRow(0, "Select").TapInRow(1, "Select").Restart();

        Assert.Equal((1, game.Truck.availableFuelTanks[0].capacity), (game.Truck.fuelTankIndex, game.Truck.fuel));
    }

    [Theory]
    [InlineData("Dorrin", "Engine Transmission Gearbox FuelTank Tires")]
    [InlineData("Voltine", "Engine Transmission ElectricBattery Tires")]
    [InlineData("Tundrik", "Engine Gearbox FuelTank")]
    public void A_truck_is_offered_only_the_parts_it_can_use(string truck, string tabs)
    {
        using var game = Pilot.Start(Profiles.InGarage(rig: new(truck)));

        game.Tap("Upgrade");

        // GetNames returns the categories in the order of their values, so the expected strings
        // must list their tabs in that order.
        Assert.Equal(tabs, string.Join(" ", Enum.GetNames<VehicleUpgrade.Category>().Where(game.CanTap)));
    }

    [Fact]
    public void Rows_left_over_from_a_longer_list_are_hidden()
    {
        using var game = Pilot.Start(Profiles.InGarage(rig: new("Tundrik")));

        Assert.Equal(3, game.Tap("Upgrade").FindAll("Part").Count);
        // The engine list filled three rows and the gearbox list needs two, so the third must no
        // longer be found.
        Assert.Equal(2, game.Tap("Gearbox").FindAll("Part").Count);
    }

    [Theory]
    [InlineData("Engine", 10)]
    [InlineData("Gearbox", 50)]
    public void The_best_engine_pulls_harder_and_the_best_gearbox_runs_faster(string category, double seconds)
    {
        // Speed is read after the given time with the accelerator held: 10 seconds for the engine,
        // where pull counts, and 50 for the gearbox, where top speed does.
        var (stock, best) = CompareDrives(category, Road.Type.Asphalt, game =>
            game.Hold(Driver.Accelerator).Wait(seconds).TruckKmh);

        Assert.True(best > stock * 1.04, $"{stock} km/h before, {best} km/h after");
    }

    [Fact]
    public void Off_road_tyres_stop_the_truck_sooner_on_sand()
    {
        var (stock, best) = CompareDrives("Tires", Road.Type.Sand, game =>
        {
            // The braking distance counts from where the accelerator is released, just above 30
            // km/h, so a quicker run-up does not distort it.
            var brakingPoint = game.Hold(Driver.Accelerator).WaitUntil(() => game.TruckKmh > 30, 30).Release(Driver.Accelerator)
                .TruckX;
            return game.BrakeToStop().TruckX - brakingPoint;
        });

        Assert.True(best < stock * 0.9, $"{stock} m before, {best} m after");
    }

    /// <summary>Measures a drive as the truck comes, and again after the third part of a kind was bought in the garage.</summary>
    private static (float Stock, float Best) CompareDrives(string category, Road.Type surface, Func<Pilot, float> measure)
    {
        // Each drive has a game of its own, and the stock drive is over and disposed before the
        // upgraded one starts.
        return (Drive(isUpgraded: false), Drive(isUpgraded: true));

        float Drive(bool isUpgraded)
        {
            using var game = Pilot.Start(Profiles.InGarage(money: 10_000));
            if (isUpgraded)
                game.Tap("Upgrade").Tap(category).TapInRow(2, "Buy").Accept().Tap("Back");
            var road = new FreeRideData(3000, 1, 0, 0, surface, Game.Background.Plains);
            // Measured before the return, while the game is still alive, because the using
            // disposes it when Drive ends.
            return measure(game.Accept().Accept().StartDrive(Game.GameModeType.FreeRide, road).GetReadyToDrive());
        }
    }
}
