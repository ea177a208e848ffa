/*
 * Drives a Gearbox by hand, step by step, against an engine whose revs the test sets itself. Work
 * moves the lever and presses the buttons, and Step runs the gearbox once for 0.02 seconds and
 * returns the overall ratio, which is 0 while a shift is under way. With the gears in Parts the
 * forward ratios are 40, 20, 10 and 5, and the reverse ones -40 and -20. Running the gearbox does
 * not turn the engine, so a test that needs both to move must step both.
 */
using Haulway.Tests.Engine;
using Haulway.Vehicles;
using static Haulway.Vehicles.Gearbox.Mode;

namespace Haulway.Tests.Vehicles;

public sealed class GearboxTests : EngineTest
{
    private readonly InternalCombustionEngine engine = Parts.Diesel().Started();
    private readonly Gearbox gearbox;
    /// <summary>
    /// Passed by reference to the gearbox, which sets it to the rpm the engine should reach for the
    /// new gear.
    /// </summary>
    private float shiftTargetRpm;

    public GearboxTests() => gearbox = Parts.Gearbox(engine);

    [Theory]
    [InlineData("R", -1, -40)]
    [InlineData("RM", -1, -40)]
    [InlineData("RD", 1, 40)]
    [InlineData("M-", -1, -40)]
    [InlineData("M---", -2, -20)]
    [InlineData("M-+", 1, 40)]
    [InlineData("M+++++", 4, 5)]
    [InlineData("M++P", 0, 0)]
    [InlineData("P+R+", -1, -40)]
    public void The_lever_and_the_buttons_choose_the_gear(string moves, int gear, float ratio)
    {
        // The buttons skip neutral between -1 and 1, stop at the last gear either way and do
        // nothing in P or R.
        Work(moves);

        Assert.Equal((gear, ratio), (gearbox.gearIndex, Step(wheelRpm: 0)));
    }

    [Theory]
    [InlineData("D", 1, 70, 1)]
    [InlineData("D", 1, 73, 2)] // Just short of the limiter, which the wheels can never push the engine past.
    [InlineData("D", 1, 80, 2)]
    [InlineData("D", 0.2f, 70, 3)]
    [InlineData("D++", 0.2f, 70, 1)]
    [InlineData("D--", 0.2f, 70, 2)]
    [InlineData("D-----", 0.2f, 70, 1)]
    [InlineData("R", 1, 80, -2)]
    public void The_automatic_shifts_up_sooner_the_lighter_the_foot(string moves, float accel, float wheelRpm, int gear)
    {
        Work(moves);
        // Sets the revs that first gear would give, capped at the maximum: 73 * 40 = 2920, but 80
        // * 40 = 3200 becomes 3000.
        engine.RunFor(3, MathF.Min(wheelRpm * 40, 3000));
        Step(wheelRpm, accel);

        Assert.Equal(gear, gearbox.gearIndex);
    }

    [Fact]
    public void It_does_not_shift_up_under_a_spinning_wheel()
    {
        Work("D");
        engine.RunFor(3, 3000);
        // The same step with an even share of 1 does shift up, so the 1.1 alone must hold it back.
        Step(80, accel: 1, share: 1.1f);

        Assert.Equal(1, gearbox.gearIndex);
    }

    [Theory]
    [InlineData(true, 0.2f)]
    [InlineData(false, 1)]
    public void A_shift_takes_the_drive_away_until_the_revs_match(bool doRevsMatch, float seconds)
    {
        Work("D");
        engine.RunFor(3, 3000);
        Step(80, accel: 1);

        var steps = 1;
        // Second gear at 80 needs 80 * 20 = 1600 rpm, which matches the target. At 90 it would
        // need 1800, so the revs never match and the drive returns only after a full second.
        while (Step(doRevsMatch ? 80 : 90, accel: 1) == 0)
            steps++;

        Assert.Equal(1600, shiftTargetRpm);
        Assert.Equal(seconds, steps * 0.02f, 0.03f);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Braking_drops_several_gears_at_once(bool isBrake, int gear)
    {
        Work("M+++D");
        engine.RunFor(1, 700);
        // A single step from fourth: at 20 wheel rpm third gives 200 engine rpm and first gives
        // 800, which is above idle.
        Step(20, isBrake: isBrake);

        Assert.Equal(gear, gearbox.gearIndex);
    }

    [Fact]
    public void It_waits_a_second_before_shifting_back()
    {
        Work("D");
        engine.RunFor(3, 3000);
        Step(80, accel: 1);
        while (Step(80, accel: 1) == 0)
            engine.RunFor(0.02f, 1600);
        // Brings the engine to 50 * 20 = 1000 rpm, as second gear needs at the speed below. The
        // gearbox is not stepped meanwhile, so its waiting time does not run.
        engine.RunFor(2, 1000);

        var steps = 0;
        for (; gearbox.gearIndex == 2; steps++)
            Step(50, accel: 1);

        Assert.Equal(1, steps * 0.02f, 0.03f);
    }

    [Theory]
    [InlineData(-20, 1)]
    [InlineData(0, 2)]
    [InlineData(10, 2)]
    public void A_motor_that_gained_slowly_in_first_drops_back_once_second_loses_speed(float wheelRpmPerSecond, int gear)
    {
        // A motor's rpm trend lags by seconds: a long, slow climb to the shift point leaves it rising well after the shift.
        var motor = Parts.Motor().Started();
        var automatic = Parts.Gearbox(motor);
        automatic.mode = D;
        var wheelRpm = 0f;
        for (; automatic.gearIndex == 1; wheelRpm += 15 * 0.02f)
            Drive(motor, automatic, wheelRpm);
        // Allows 150 steps, or three seconds, so the rows that should stay in second come to an
        // end.
        for (var steps = 0; steps < 150 && automatic.gearIndex == 2; steps++)
        {
            wheelRpm += wheelRpmPerSecond * 0.02f;
            Drive(motor, automatic, wheelRpm);
        }

        // Slowing at 20 rpm a second, the wheels would stand long before the trend turned.
        Assert.Equal(gear, automatic.gearIndex);
        Assert.True(wheelRpm > 100, $"dropped back only at {wheelRpm:0} rpm");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.1f, 1)]
    public void Changing_gear_by_hand_under_load_does_damage(float accel, int expected)
    {
        var damage = 0;
        gearbox.Damaged += () => damage++;
        Work("M");
        // Lets the gearbox see the accelerator first, as the button press itself carries no load.
        Step(20, accel);
        Work("+");

        Assert.Equal(expected, damage);
    }

    /// <summary>One step at full throttle, with the motor following the gear as the transmission makes it.</summary>
    private void Drive(IEngine motor, Gearbox automatic, float wheelRpm)
    {
        var ratio = automatic.Run(wheelRpm, 1, true, 1, false, 1, ref shiftTargetRpm);
        // During a shift the ratio is 0, so the motor heads for the target rpm and not for zero.
        motor.Run(ratio == 0 ? shiftTargetRpm : wheelRpm * ratio, 1, true, true);
    }

    private void Work(string moves)
    {
        // Letters set the lever and signs press the buttons, so "M+++D" climbs to fourth by hand
        // and then hands over to the automatic.
        foreach (var move in moves)
        {
            if (move == '+')
                gearbox.SwitchGearUp();
            else if (move == '-')
                gearbox.SwitchGearDown();
            else
                gearbox.mode = move switch { 'P' => P, 'R' => R, 'D' => D, _ => M };
        }
    }

    private float Step(float wheelRpm, float accel = 0, float share = 1, bool isBrake = false) =>
        gearbox.Run(wheelRpm, share, accel > 0, accel, isBrake, 1, ref shiftTargetRpm);
}
