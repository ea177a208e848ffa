/*
 * Plays through refuelling at a station, with a Pilot driving the truck and pressing the on-screen
 * button, and checks fuel, money and whether the button is offered. The state under test sits in
 * global objects that the running game fills, so a Pilot must be started before Truck or Money is
 * read. The first tests cover the flow of fuel and its price, on the road and off it. The last two
 * cover where stations stand, and share FaultAtStart, which answers null for a good start or a
 * text that says what is wrong.
 */
using FourthAnniversary;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Driving;

public sealed class GasStationTests
{
    private const string Button = "RefuelPanel/Refuel";

    // As much of the station as makes it plain what it is: its price sign, or a corner of its canopy.
    private const float InSight = 2;

    // The most that the road may rise or fall across the forecourt.
    private const float Level = 0.05f;

    // The day on which the hidden roads open too.
    private static readonly DateTimeOffset Anniversary = new(2023, 6, 15, 18, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Looked up afresh at each use, so a test that compares before and after has to copy the
    /// number into a local first.
    /// </summary>
    private static VehicleData Truck => Game.vehicleData!;

    private static int Money => Player.instance.money;

    [Theory]
    [InlineData("Dorrin", 10, true)]
    [InlineData("Voltine", 20, false)]
    public void Holding_the_button_fills_the_tank_at_its_pace_and_its_price(string truck, float secondsForFullTank, bool isHeard)
    {
        using var game = Pilot.Start(Profiles.OnRoad(HalfFull(truck), money: 5000));
        game.StopAt(GasStationLayouts.PositionX, tolerance: 1);
        // Taken before the first press, because the bill checked at the end covers both spells of
        // holding the button.
        var (sound, before) = (Scenes.Find<GasStation>()!.audioSource, Truck.fuel);

        game.MouseDown(Button).Wait(2);
        Assert.Equal(isHeard, sound.isPlaying);
        game.MouseUp().Wait(1);
        // Two seconds of holding should add 2 / 10 = 0.2 of the tank for Dorrin and 2 / 20 = 0.1
        // for Voltine, within 0.01.
        Assert.Equal(2 / secondsForFullTank, (Truck.fuel - before) / Truck.fuelCapacity, tolerance: 0.01f);
        Assert.False(sound.isPlaying);

        // The tank began half full and has gained two seconds' worth, so at ten seconds for a full
        // tank about three seconds of filling remain, and the limit of five leaves some slack.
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

        // The button stays held throughout while the purse is reset to seven successive sums, from
        // the fuel price up to six more, so that different remainders are tried.
        foreach (var purse in Enumerable.Range(GameData.instance.fuelPrice, 7))
        {
            Player.instance.money = purse;
            game.Wait(0.3);
            // What is left must be too little for another unit, and never below zero.
            Assert.InRange(Money, 0, Truck.fuelUnitPrice - 1);
        }

        // The tank started at 50, so the lower bound shows that fuel really flowed and the purses
        // were not merely left alone.
        Assert.InRange(Truck.fuel, 55, 80);
    }

    [Fact]
    public void The_button_is_offered_only_to_a_truck_that_stands_inside_and_must_be_pressed_again_after_a_move()
    {
        using var game = Pilot.Start(Profiles.OnRoad(HalfFull()));
        Assert.False(game.Wait(0.5).IsShown(Button));

        // The mouse is never released here, so the press is still held when the truck moves off
        // and the button disappears.
        game.StopAt(GasStationLayouts.PositionX, tolerance: 1).MouseDown(Button).DriveUntil(() => game.TruckKmh > 3);
        Assert.False(game.IsShown(Button));
        var fuel = Truck.fuel;
        // The truck stands again with the mouse still down: the button is back, yet the old press
        // must add no fuel.
        Assert.True(game.Park().Wait(1).CanTap(Button));
        Assert.True(Truck.fuel <= fuel);

        // The cab has left, and only the tail of the frame is inside.
        Assert.True(game.MouseUp().StopAt(GasStationLayouts.PositionX + 6).Wait(0.5).CanTap(Button));
        // Three units beyond the last stop that still offered the button, it must be gone.
        Assert.False(game.StopAt(GasStationLayouts.PositionX + 9).Wait(0.5).IsShown(Button));
    }

    [Fact]
    public void Off_road_the_dispenser_waits_at_the_rest_stop_and_is_free()
    {
        using var game = Pilot.Start(Profiles.OffRoad(Road.Type.Dirt, stopInterval: 100, rig: HalfFull()));
        var dispenser = Scenes.Find<GasStation>()!.Transform;
        // The dispenser's position is read again each time the condition is tested, and the stop
        // is aimed at where it is once that has turned positive.
        game.DriveUntil(() => dispenser.Position.X > 0).StopAt(dispenser.Position.X, tolerance: 1);
        var (money, fuel) = (Money, Truck.fuel);

        game.MouseDown(Button).Wait(1);

        Assert.Equal(money, Money);
        Assert.True(Truck.fuel > fuel + 1);
    }

    [Fact]
    public void Every_road_of_the_map_begins_at_a_station_in_sight_and_within_reach_whichever_way_it_is_taken()
    {
        using var game = Pilot.Start(Profiles.OnMap(rig: new RigChoice("Voltine", "Longmere")) with { Now = Anniversary });
        var map = game.Map();
        // Each road is listed once from either end, as "A to B" and "B to A". Ways that start at a
        // hidden company are dropped, but those that lead to one stay.
        var ways = map.roads.SelectMany(road => road.companies.Select(end => (end, road.OtherEnd(end))))
            .Where(way => way.end is not HiddenCompany)
            .Select(way => $"{way.end.Object.Name} to {way.Item2.Object.Name}")
            .Order().ToList();
        var places = map.companies.Where(place => place is not HiddenCompany).Select(place => place.Object.Name).ToList();

        var (taken, faults) = (new List<string>(), new List<string>());
        foreach (var place in places)
        {
            var here = game.RevisitMap(at: place).ReadMessages().Map().playerCompany;
            // The index is paired with the road before the filter runs, because the arrow's name
            // is built from the road's place in the whole list.
            var neighbours = here.roads.Select((road, i) => (road.OtherEnd(here).Object.Name, i))
                .Where(road => game.IsShown(Haulway.WorldMap.Map.ArrowName + road.i)).Select(road => road.Name).ToList();
            foreach (var neighbour in neighbours)
            {
                var way = $"{place} to {neighbour}";
                taken.Add(way);
                // Faults are collected rather than asserted at once, so that one run reports all
                // the bad starts together.
                if (FaultAtStart(game.StartRoadTo(neighbour)) is { } fault)
                    faults.Add($"{way}: {fault}");
                game.TurnBack();
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        // Guards the loop itself: if a road's arrow were not shown, that road would be skipped
        // without a fault, and only this comparison would notice.
        Assert.Equal(ways, taken.Order());
    }

    [Theory]
    [InlineData("Grondar", "Harrow")]
    [InlineData("Pipit", null)]
    [InlineData("Aurok", "Longmere")]
    public void Every_rig_starts_short_of_the_station_and_in_sight_of_it(string truck, string? trailer)
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice(truck, trailer), surface: Road.Type.Sand));

        Assert.Null(FaultAtStart(game));
    }

    /// <summary>
    /// What keeps a player who has just set off from the station: it is missing, out of sight in the first frame, under the
    /// rig already, on uneven ground or none, or its button cannot be reached once the rig stands in it.
    /// </summary>
    private static string? FaultAtStart(Pilot game)
    {
        if (Scenes.Find<GasStation>() is not { } station)
            return "no station";

        var (view, drawn) = (Camera.Main!.View, SpriteRenderer.WorldBoundsIn(station.Object)!.Value);
        // At least InSight units of the station must overlap the view. With a view from -5 to 5, a
        // station drawn from 3.5 fails, since only 1.5 units could show.
        if (drawn.XMin > view.XMax - InSight || drawn.XMax < view.XMin + InSight)
            return $"drawn over {drawn.XMin:0.0} to {drawn.XMax:0.0}, out of the view over {view.XMin:0.0} to {view.XMax:0.0}";

        var forecourt = station.Object.Require<BoxCollider>().Bounds;
        // Triggers are left out, so that only solid parts of the rig, the trailer's included if
        // they hang under the same object, set its front.
        var front = Game.vehicleController!.Object.GetAllInChildren<Collider>().Where(part => !part.IsTrigger)
            .Max(part => part.Bounds.XMax);
        if (forecourt.XMin <= front)
            return $"the rig reaches {front:0.0}, into the forecourt from {forecourt.XMin:0.0}";

        var road = Scenes.Find<TerrainGenerator>()!;
        float?[] ground = [road.HeightAt(forecourt.XMin), road.HeightAt(forecourt.Center.X), road.HeightAt(forecourt.XMax)];
        // Height is sampled at both edges and the middle of the forecourt; a null, where there is
        // no ground, counts as a fault too.
        if (ground.Any(height => height is null || MathF.Abs(height.Value - station.Transform.Position.Y) > Level))
            return $"the ground under it lies at {string.Join(", ", ground)}";

        // Comes last because it drives the rig into the station, after which the checks of the
        // starting position would no longer hold.
        return game.StopAt(station.Transform.Position.X, tolerance: 1).Wait(0.5).CanTap(Button) ? null : "no button to tap";
    }

    private static RigChoice HalfFull(string? truck = null) => new(truck) { Tune = data => data.fuel = data.fuelCapacity / 2 };
}
