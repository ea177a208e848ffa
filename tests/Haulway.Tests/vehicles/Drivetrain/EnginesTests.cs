/*
 * Steps diesel and electric engines directly, with no truck or road, and checks their revs,
 * torque, consumption and damage against figures that follow from the data in Parts. RunFor makes
 * 50 steps a second and adds up what they use. Most tests begin with an engine that Started has
 * already cranked and settled at its minimum rpm.
 */
using Haulway.Tests.Engine;
using Haulway.Vehicles;

namespace Haulway.Tests.Vehicles;

public sealed class EnginesTests : EngineTest
{
    [Fact]
    public void A_diesel_cranks_for_its_start_time_and_cannot_be_started_twice()
    {
        var engine = Parts.Diesel();
        var log = Listen(engine);
        Assert.Equal((true, false), (engine.StartEngine(1), engine.StartEngine(1)));

        engine.RunFor(0.5f, 600);
        // Halfway through a one-second start the revs are at half the idle speed of 600, and the
        // engine does not count as running yet.
        Assert.Equal((300, false), (engine.rpm, engine.isRunning));
        engine.RunFor(0.5f, 600);
        Assert.Equal(["started"], log);
    }

    [Theory]
    [InlineData(1500, 420)]
    [InlineData(2700, 390.2f)]
    [InlineData(3000, 382.7f)]
    public void Torque_peaks_gives_the_rated_power_and_goes_on_falling(float rpm, float torque)
    {
        // The rated 150 metric horsepower at 2700 rpm is 110,325 W over 282.7 rad/s, or 390.2 Nm.
        // That is 29.8 below the peak after 1200 rpm, and the same slope takes off another 7.5 by
        // 3000.
        var engine = Parts.Diesel().Started();
        engine.RunFor(2, rpm);

        Assert.Equal(torque, engine.torque, 0.1f);
    }

    [Fact]
    public void Revs_build_up_over_half_a_second()
    {
        var engine = Parts.Diesel().Started();
        engine.RunFor(0.1f, 3000);
        // The change grows by 2.4 a step: 5 steps give 12, and 25 give 60.
        Assert.Equal(12, engine.deltaRpm, 0.01f);
        engine.RunFor(0.4f, 3000);
        Assert.Equal(60, engine.deltaRpm, 0.01f);
    }

    [Theory]
    [InlineData(600, 0, 0.04f)]
    [InlineData(1800, 1, 0.08f)]
    [InlineData(3000, 0, 0.04f)]
    [InlineData(3000, 1, 0.2f)]
    public void Fuel_goes_with_the_square_of_the_demand(float rpm, float accel, float litresPerSecond)
    {
        var engine = Parts.Diesel().Started();
        engine.RunFor(2, rpm);

        // Demand is the accelerator times the position between idle and maximum rpm. At 1800 that
        // is 0.5, so 0.04 + 0.16 * 0.25 = 0.08.
        Assert.Equal(litresPerSecond, engine.RunFor(1, rpm, accel), 0.0001f);
    }

    [Fact]
    public void A_diesel_recovers_from_a_dip_below_idle_but_stalls_below_half_of_it()
    {
        var engine = Parts.Diesel().Started();
        var log = Listen(engine);
        engine.RunFor(1, 400);
        engine.RunFor(1, 700);
        Assert.Empty(log);

        // Half of idle is 300, so 400 was survivable and 240 is not.
        engine.RunFor(2, 240);
        Assert.Equal(["stopped", "damaged"], log);
        Assert.Equal((0, 0), (engine.RunFor(1, 600, 1), engine.rpm));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Over_revving_does_damage_once_a_second(bool isElectric)
    {
        var engine = Started(isElectric);
        var log = Listen(engine);
        engine.RunFor(3, engine.maxRpm * 1.49f);
        Assert.Empty(log);

        engine.RunFor(2.5f, engine.maxRpm * 1.6f);
        // Damage comes on passing the limit, then one and two seconds later, so 2.5 seconds give
        // three.
        Assert.Equal(["damaged", "damaged", "damaged"], log);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void An_engine_stops_without_fuel_or_health(bool isElectric, bool hasFuel, bool hasHealth)
    {
        var engine = Started(isElectric);
        var log = Listen(engine);
        engine.Run(1000, 1, hasFuel, hasHealth);

        Assert.Equal(["stopped"], log);
        Assert.False(engine.isRunning);
    }

    [Fact]
    public void A_motor_has_full_torque_at_rest_and_draws_charge_only_while_its_speed_changes()
    {
        var motor = Parts.Motor().Started();
        Assert.Equal(1000, motor.torque);

        Assert.Equal(1, motor.RunFor(1, 6000, accel: 0.5f), 0.001f);
        // The revs have already reached 6000, so even full accelerator draws nothing.
        Assert.Equal((6000, 0), (motor.rpm, motor.RunFor(1, 6000, accel: 1)));
    }

    private static IEngine Started(bool isElectric) => isElectric ? Parts.Motor().Started() : Parts.Diesel().Started();

    private static List<string> Listen(IEngine engine)
    {
        List<string> log = [];
        engine.RunningStateChanged += isRunning => log.Add(isRunning ? "started" : "stopped");
        engine.Damaged += () => log.Add("damaged");
        return log;
    }
}
