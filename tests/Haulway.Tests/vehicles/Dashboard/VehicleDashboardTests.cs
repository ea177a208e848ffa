/*
 * Checks the dashboard's dials, lights and mileage, in two ways. Layout tests build a panel with
 * DashboardLayout.Create and initialise its dials directly, with a pilot only where text and
 * rectangles have to be measured on screen. Driving tests run a real drive and compare each
 * instrument with the truck's own values. ShareShown and NumbersOn turn pointer angles and labels
 * into plain values for both kinds of check.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Vehicles;

public sealed class VehicleDashboardTests
{
    // The dials are built without a pilot, which would otherwise start them from whatever the test before left behind.
    public VehicleDashboardTests() => Statics.Reset();

    private static VehicleController Truck => Game.vehicleController!;

    private static VehicleDashboard Dashboard => Truck.controls!.dashboard;

    /// <summary>
    /// The numbers are hundreds of rpm, and the scale runs to the limit rounded up to a step, plus
    /// one step more. A limit of 2500 is 25, so with steps of 5 it ends at 30; 3200 is 32, which
    /// rounds up to 40 in steps of 10 and ends at 50.
    /// </summary>
    [Theory]
    [InlineData(2500, "0 5 10 15 20 25 30")]
    [InlineData(3000, "0 5 10 15 20 25 30 35")]
    [InlineData(3200, "0 10 20 30 40 50")]
    [InlineData(12000, "0 40 80 120 160")]
    public void The_rev_counter_is_numbered_to_a_step_beyond_the_limit_and_is_red_from_the_limit(float maxRpm, string numbers)
    {
        var panel = DashboardLayout.Create(out var dashboard).Object;
        var dial = dashboard.tachometer;

        dial.Initialize(600, 1500, 2000, maxRpm);

        Assert.Equal(numbers, NumbersOn(panel, "Tachometer"));
        AssertArc(dial.redScale, maxRpm, dial.maxScaleRpm);
        AssertArc(dial.greenScale, 1500, 2000);

        // An arc's fill starts at the bottom of the dial, half a turn from where an unturned pointer stands.
        void AssertArc(Image arc, float fromRpm, float toRpm)
        {
            var start = arc.Transform.LocalRotation + 180;
            // Smoothing is off so that the pointer stands at its final angle at once, with no
            // frames run.
            dial.Update(fromRpm, isSmooth: false);
            Assert.Equal(dial.pointer.LocalRotation, start, tolerance: 2);
            dial.Update(toRpm, isSmooth: false);
            // Rotation falls as the reading rises, so the arc's length is subtracted: a fill of
            // 0.25 ends 90 degrees below its start.
            Assert.Equal(dial.pointer.LocalRotation, start - 360 * arc.FillAmount, tolerance: 2);
        }
    }

    // A number of every step, from a short dial with room to spare to the fastest truck's, whose numbers must shrink to fit.
    [Theory]
    [InlineData("Speedometer", 20, 5, 20)]
    [InlineData("Speedometer", 110, 10, 110)]
    [InlineData("Speedometer", 150, 10, 150)]
    [InlineData("Speedometer", 190, 10, 190)]
    [InlineData("Tachometer", 2500, 5, 30)]
    [InlineData("Tachometer", 7000, 10, 80)]
    [InlineData("Tachometer", 12000, 40, 160)]
    public void Every_number_of_a_dial_is_drawn_upright_and_clear_of_the_others_and_of_the_ticks(
        string dialName, float top, int step, int lastNumber)
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var panel = DashboardLayout.Create(out var dashboard);
        Scenes.Active.Add(Ui.Screen("Dials", UiLayer.Window, panel.At(Anchor.Center)).Object);
        if (dialName == "Speedometer")
            dashboard.speedometer.Initialize(top);
        else
            dashboard.tachometer.Initialize(600, 1500, 2000, top);
        game.Frames();

        var dial = panel.Object.FindChild(dialName)!;
        var numbers = dial.GetAllInChildren<Label>().Where(label => label.Object.Name == "Number").ToList();
        // One more than the quotient, to include zero: 20 in steps of 5 gives the five numbers 0,
        // 5, 10, 15 and 20.
        var everyStep = Enumerable.Range(0, lastNumber / step + 1).Select(i => i * step);
        Assert.Equal(string.Join(" ", everyStep), NumbersOn(panel.Object, dialName));
        // DeltaAngle treats a full turn as no turn, so a label at 360 degrees still counts as
        // upright.
        Assert.All(numbers, number => Assert.Equal(0, Maths.DeltaAngle(0, number.Transform.Rotation), tolerance: 0.01));

        // Ink is the area a label's text really covers. Single also fails the test if a number
        // does not have exactly one such area.
        var inks = numbers.Select(number => number.Ink.Single()).ToList();
        var overlapping = from a in inks.Index()
                          from b in inks.Index()
                          where a.Index < b.Index && a.Item.Overlaps(b.Item)
                          select (numbers[a.Index].Text, numbers[b.Index].Text);
        Assert.Empty(overlapping);

        // No corner of a number reaches out as far as the inner end of a tick.
        var middle = dial.Require<Element>().ScreenRect.Center;
        // A tick's inner end is its centre's distance from the middle less half its length. The
        // length is scaled because the distances are in screen units, and inactive plates are left
        // out.
        var tickEnds = dial.GetAllInChildren<Element>().Where(tick => tick.Object.Name == "Plate" && tick.Object.IsActiveInScene)
            .Min(tick => Vector2.Distance(tick.ScreenRect.Center, middle) - tick.Size.Y * Canvas.ScreenScale / 2);
        var reach = inks.Max(ink => new[] { ink.Min, ink.Max, new(ink.XMin, ink.YMax), new(ink.XMax, ink.YMin) }
            .Max(corner => Vector2.Distance(middle, corner)));
        Assert.InRange(reach, 0, tickEnds);
    }

    [Fact]
    public void The_instruments_follow_a_drive()
    {
        // Starts just short of 42 so that a short drive turns the counter over; the label drops
        // the fraction and shows 41.95 as 00041. A quarter of a tank gives the fuel gauge the
        // known share of 0.25.
        var rig = new RigChoice { Tune = truck => (truck.mileage, truck.fuel) = (41.95f, truck.fuelCapacity / 4) };
        using var game = Pilot.Start(Profiles.OnRoad(rig, length: 1000));
        Assert.Equal((Color.Black, "00041"), (Dashboard.fuelmeter.consumptionIndicator.Color, Dashboard.mileageLabel.Text));

        // The wait after releasing the pedal gives the smoothed pointers time to catch up with the
        // truck before they are compared.
        game.GetReadyToDrive().Hold(Key.D).WaitUntil(() => game.TruckKmh > 45, 20).Release(Key.D).Wait(1.5);

        Assert.Equal(Truck.engine.rpm, ShareShown(Dashboard.tachometer) * Dashboard.tachometer.maxScaleRpm, tolerance: 200);
        Assert.Equal(game.TruckKmh, ShareShown(Dashboard.speedometer) * Dashboard.speedometer.maxSpeed, tolerance: 4);
        Assert.Equal(0.25, ShareShown(Dashboard.fuelmeter), 0.03);
        Assert.Equal((Color.Green, "00042"), (Dashboard.fuelmeter.consumptionIndicator.Color, Dashboard.mileageLabel.Text));
        Assert.False(Dashboard.attentionIndicator.Enabled);
    }

    // A motor draws charge only while its speed changes, and then by the pedal: so it shows red while pulling away, and green
    // when parked with the pedal down, since the motor stands still in P, and when coasting.
    [Fact]
    public void The_electric_trucks_consumption_light_follows_the_pedal_only_while_the_motor_speeds_up_or_slows()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Voltine"), length: 1000));
        var light = Dashboard.fuelmeter.consumptionIndicator;
        Assert.Equal(Color.Black, light.Color);

        game.StartEngine().Hold(Key.D).Wait(1);
        Assert.Equal(Color.Green, light.Color);

        // D has been held since the engine was started, so selecting the mode is enough to pull
        // away.
        game.SelectMode(Gearbox.Mode.D).WaitUntil(() => game.TruckKmh > 30, 20);
        Assert.Equal(Color.Red, light.Color);

        game.Release(Key.D).Wait(1);
        // Shows that the truck is coasting rather than standing still when the light is read.
        Assert.True(game.TruckKmh > 20);
        Assert.Equal(Color.Green, light.Color);
    }

    [Fact]
    public void Forcing_a_low_gear_at_speed_lights_the_warning_and_damage_flashes_the_health_light()
    {
        using var game = Pilot.Start(Profiles.OnRoad(length: 1000));
        game.GetReadyToDrive().Hold(Key.D).WaitUntil(() => game.TruckKmh > 50, 20).Release(Key.D).Wait(0.2);
        Assert.Equal(Color.Green, Dashboard.healthIndicator.Color);

        // S moves the lever from D to M, and the two Q presses then shift down by hand while the
        // truck is still fast.
        game.Press(Key.S, Key.Q, Key.Q).WaitUntil(() => Dashboard.attentionIndicator.Enabled, 2);
        game.WaitUntil(() => Dashboard.healthIndicator.Color == Color.Red, 3).Press(Key.W).BrakeToStop().Wait(0.5);

        Assert.InRange(Truck.health, 80, 99);
        // The light's red share grows with the damage once the flashing is over: health 90 gives
        // 0.2 and health 80 gives 0.4.
        Assert.Equal((100 - Truck.health) / 50f, Dashboard.healthIndicator.Color.R, 0.001f);
    }

    /// <summary>
    /// The pointer turns from half the range on the positive side, which is empty, to half on the
    /// negative side, which is full. With a range of 240 degrees, 120 gives 0, an unturned pointer
    /// gives 0.5 and -60 gives 0.75.
    /// </summary>
    private static float ShareShown(Gauge gauge) => 0.5f - gauge.pointer.LocalRotation / gauge.scaleAngularRange;

    /// <summary>
    /// Joins the labels in the order the children are found, so a missing, extra or misplaced
    /// number changes the string.
    /// </summary>
    private static string NumbersOn(SceneObject panel, string dial) => string.Join(
        " ", panel.FindChild(dial)!.GetAllInChildren<Label>()
            .Where(label => label.Object.Name == "Number").Select(label => label.Text));
}
