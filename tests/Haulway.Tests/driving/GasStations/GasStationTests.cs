using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Driving;

public sealed class GasStationTests
{
    private const string Button = "RefuelPanel/Refuel";

    private static VehicleData Truck => Game.vehicleData!;

    private static int Money => Player.instance.money;

    [Theory]
    [InlineData("Dorrin", 10, true)]
    [InlineData("Voltine", 20, false)]
    public void Holding_the_button_fills_the_tank_at_its_pace_and_its_price(string truck, float secondsForFullTank, bool isHeard)
    {
        using var game = Pilot.Start(Profiles.OnRoad(HalfFull(truck), money: 5000));
        game.StopAt(GasStationLayouts.PositionX, tolerance: 1);
        var (sound, before) = (Scenes.Find<GasStation>()!.audioSource, Truck.fuel);

        game.MouseDown(Button).Wait(2);
        Assert.Equal(isHeard, sound.isPlaying);
        game.MouseUp().Wait(1);
        Assert.Equal(2 / secondsForFullTank, (Truck.fuel - before) / Truck.fuelCapacity, tolerance: 0.01f);
        Assert.False(sound.isPlaying);

        game.MouseDown(Button).WaitUntil(() => Truck.fuel > Truck.fuelCapacity - 0.01f, secondsForFullTank / 2);
        Assert.Equal((Truck.fuelCapacity - before) * Truck.fuelUnitPrice, 5000 - Money, tolerance: 3);
    }

    [Fact]
    public void The_flow_stops_with_the_money_and_never_leaves_a_debt()
    {
        // One step into this truck's largest tank costs more than a unit of fuel does.
        var tractor = new RigChoice("Aurok")
        {
            Tune = truck => (truck.fuelTankIndex, truck.fuel) = (truck.availableFuelTanks.Length - 1, 50),
        };
        using var game = Pilot.Start(Profiles.OnRoad(tractor));
        game.StopAt(GasStationLayouts.PositionX, tolerance: 1).MouseDown(Button);

        foreach (var purse in Enumerable.Range(GameData.instance.fuelPrice, 7))
        {
            Player.instance.money = purse;
            game.Wait(0.3);
            Assert.InRange(Money, 0, Truck.fuelUnitPrice - 1);
        }

        Assert.InRange(Truck.fuel, 55, 80);
    }

    [Fact]
    public void The_button_is_offered_only_to_a_truck_that_stands_inside_and_must_be_pressed_again_after_a_move()
    {
        using var game = Pilot.Start(Profiles.OnRoad(HalfFull()));
        Assert.False(game.Wait(0.5).IsShown(Button));

        game.StopAt(GasStationLayouts.PositionX, tolerance: 1).MouseDown(Button).DriveUntil(() => game.TruckKmh > 3);
        Assert.False(game.IsShown(Button));
        var fuel = Truck.fuel;
        Assert.True(game.Park().Wait(1).CanTap(Button));
        Assert.True(Truck.fuel <= fuel);

        // The cab has left, and only the tail of the frame is inside.
        Assert.True(game.MouseUp().StopAt(GasStationLayouts.PositionX + 6).Wait(0.5).CanTap(Button));
        Assert.False(game.StopAt(GasStationLayouts.PositionX + 9).Wait(0.5).IsShown(Button));
    }

    [Fact]
    public void Off_road_the_dispenser_waits_at_the_rest_stop_and_is_free()
    {
        using var game = Pilot.Start(Profiles.OffRoad(Road.Type.Dirt, stopInterval: 100, rig: HalfFull()));
        var dispenser = Scenes.Find<GasStation>()!.Transform;
        game.DriveUntil(() => dispenser.Position.X > 0).StopAt(dispenser.Position.X, tolerance: 1);
        var (money, fuel) = (Money, Truck.fuel);

        game.MouseDown(Button).Wait(1);

        Assert.Equal(money, Money);
        Assert.True(Truck.fuel > fuel + 1);
    }

    private static RigChoice HalfFull(string? truck = null) => new(truck) { Tune = data => data.fuel = data.fuelCapacity / 2 };
}
