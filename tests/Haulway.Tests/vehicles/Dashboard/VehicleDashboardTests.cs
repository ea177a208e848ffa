using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Vehicles;

public sealed class VehicleDashboardTests
{
    private static VehicleController Truck => Game.vehicleController!;

    private static VehicleDashboard Dashboard => Truck.controls!.dashboard;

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
            dial.Update(fromRpm, isSmooth: false);
            Assert.Equal(dial.pointer.LocalRotation, start, tolerance: 2);
            dial.Update(toRpm, isSmooth: false);
            Assert.Equal(dial.pointer.LocalRotation, start - 360 * arc.FillAmount, tolerance: 2);
        }
    }

    [Theory]
    [InlineData(20, "0 5 10 15 20")]
    [InlineData(80, "0 10 20 30 40 50 60 70 80")]
    [InlineData(150, "0 30 60 90 120 150")]
    [InlineData(130, "0 30 50 70 90 110 130")]
    [InlineData(180, "0 30 60 90 120 150 180")]
    public void The_speedometer_has_as_many_numbers_as_fit(float maxSpeed, string numbers)
    {
        var panel = DashboardLayout.Create(out var dashboard).Object;

        dashboard.speedometer.Initialize(maxSpeed);

        Assert.Equal(numbers, NumbersOn(panel, "Speedometer"));
    }

    [Fact]
    public void The_instruments_follow_a_drive()
    {
        var rig = new RigChoice { Tune = truck => (truck.mileage, truck.fuel) = (41.95f, truck.fuelCapacity / 4) };
        using var game = Pilot.Start(Profiles.OnRoad(rig, length: 1000));
        Assert.Equal((Color.Black, "00041"), (Dashboard.fuelmeter.consumptionIndicator.Color, Dashboard.mileageLabel.Text));

        game.GetReadyToDrive().Hold(Key.D).WaitUntil(() => game.TruckKmh > 45, 20).Release(Key.D).Wait(1.5);

        Assert.Equal(Truck.engine.rpm, ShareShown(Dashboard.tachometer) * Dashboard.tachometer.maxScaleRpm, tolerance: 200);
        Assert.Equal(game.TruckKmh, ShareShown(Dashboard.speedometer) * Dashboard.speedometer.maxSpeed, tolerance: 4);
        Assert.Equal(0.25, ShareShown(Dashboard.fuelmeter), 0.03);
        Assert.Equal((Color.Green, "00042"), (Dashboard.fuelmeter.consumptionIndicator.Color, Dashboard.mileageLabel.Text));
        Assert.False(Dashboard.attentionIndicator.Enabled);
    }

    [Fact]
    public void Forcing_a_low_gear_at_speed_lights_the_warning_and_damage_flashes_the_health_light()
    {
        using var game = Pilot.Start(Profiles.OnRoad(length: 1000));
        game.GetReadyToDrive().Hold(Key.D).WaitUntil(() => game.TruckKmh > 50, 20).Release(Key.D).Wait(0.2);
        Assert.Equal(Color.Green, Dashboard.healthIndicator.Color);

        game.Press(Key.S, Key.Q, Key.Q).WaitUntil(() => Dashboard.attentionIndicator.Enabled, 2);
        game.WaitUntil(() => Dashboard.healthIndicator.Color == Color.Red, 3).Press(Key.W).BrakeToStop().Wait(0.5);

        Assert.InRange(Truck.health, 80, 99);
        Assert.Equal((100 - Truck.health) / 50f, Dashboard.healthIndicator.Color.R, 0.001f);
    }

    private static float ShareShown(Gauge gauge) => 0.5f - gauge.pointer.LocalRotation / gauge.scaleAngularRange;

    private static string NumbersOn(SceneObject panel, string dial) => string.Join(
        " ", panel.FindChild(dial)!.GetAllInChildren<Label>()
            .Where(label => label.Object.Name == "Number").Select(label => label.Text));
}
