/*
 * Plays short drives in the running game and checks what the driving aids, gear ranges and motor
 * braking do to a truck. A test starts a game on the proving ground, works the controls through
 * chained calls that also advance time, then reads the truck's state. That state is reached
 * through the static Game, so it can only be read while a game is running. Where two setups are
 * compared, a local function plays one whole drive and disposes of its game before the next
 * begins.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Vehicles;

public sealed class DrivingAidTests
{
    private const Key FullDrive = Key.F;
    private const Key LowRange = Key.L;
    private const Key DifferentialLock = Key.K;
    private const Key Assist = Key.B;

    /// <summary>
    /// Looked up at every access, so after a scene reload it gives the new truck and not the
    /// destroyed one.
    /// </summary>
    private static VehicleController Truck => Game.vehicleController!;

    private static Transmission Transmission => Truck.transmission;

    [Theory]
    [InlineData(FullDrive, Road.Type.Sand, false)]
    [InlineData(LowRange, Road.Type.Asphalt, true)]
    public void An_aid_climbs_a_slope_that_defeats_the_truck_without_it(Key aid, Road.Type surface, bool isLoaded)
    {
        var (with, without) = (SteepestGrade(aid), SteepestGrade());
        Assert.True(with > without * 1.25f, $"{with:0.00} against {without:0.00}");

        // In first gear up a hill that gets one per cent steeper with every metre.
        float SteepestGrade(params Key[] switches)
        {
            var rig = WithBestTransmission(isLoaded ? ProvingGround.Tanker("Dorrin") : new RigChoice());
            using var game = ProvingGround.Start(rig, surface, grade: 1, bendMetres: 100).Press(switches);
            game.StartEngine().SelectMode(Gearbox.Mode.M).Hold(Driver.Accelerator);
            // The truck starts at a negative X and at rest, so the position test keeps the wait
            // from ending before it has moved. The grade at X metres is X / 100: stalling at 40 m
            // means a grade of 0.4.
            return game.WaitUntil(() => game.TruckX > 0 && game.TruckKmh < 1, 120).TruckX / 100;
        }
    }

    [Fact]
    public void Low_range_keeps_pulling_where_the_tyres_are_what_runs_short()
    {
        // Every part fitted: first gear spins the wheels on its own, and low range makes it a crawler that climbs at its top
        // speed.
        var rig = ProvingGround.Tanker("Grondar");
        using var game = ProvingGround.Start(rig with { Tune = rig.Tune + RigChoice.FitLastParts }, grade: 0.9f, bendMetres: 40)
            .Press(FullDrive, LowRange, DifferentialLock);
        game.StartEngine().SelectMode(Gearbox.Mode.M).Hold(Driver.Accelerator);

        Assert.True(game.TryWaitUntil(() => game.TruckX > 50, 150), $"stopped at {game.TruckX:0} m");
    }

    [Fact]
    public void A_new_truck_does_not_inherit_full_drive_from_the_last_of_its_model()
    {
        using var game = ProvingGround.Start(WithBestTransmission(new RigChoice())).Press(FullDrive).GetReadyToDrive().Frames(2);
        // Shows that the switch did reach the front wheel; without this the last assertion could
        // pass with full drive never engaged.
        Assert.True(Transmission.GetWheelJoints()[0].UseMotor);

        Truck.Object.Destroy();
        Scenes.Load(SceneNames.Game);
        game.Wait(0.5).GetReadyToDrive().Frames(2);

        Assert.Equal((false, false), (Transmission.isFullDriveEnabled, Transmission.GetWheelJoints()[0].UseMotor));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Anti_lock_keeps_the_wheels_turning(bool isOn)
    {
        using var game = ProvingGround.Start(WithBestTransmission(new RigChoice()));
        // The aid is on from the start, so pressing its key turns it off.
        if (!isOn)
            game.Press(Assist);
        game.DriveUntil(() => game.TruckKmh > 45).FreezeGround().Hold(Driver.Brake);

        var (didLock, didLampLight) = (false, false);
        // Stops sampling at 25 km/h, because wheels that turn slowly near a standstill would look
        // locked.
        while (game.Frames().TruckKmh > 25)
        {
            didLock |= Transmission.GetWheelJoints().Any(wheel => MathF.Abs(wheel.Speed) < 10);
            didLampLight |= Transmission.isAsrInvoked;
        }

        // With the aid on, no wheel may lock and the lamp must light; with it off, both are the
        // other way round.
        Assert.Equal((!isOn, isOn), (didLock, didLampLight));
    }

    [Fact]
    public void Traction_control_and_the_lock_each_rein_in_a_wheel_that_an_open_differential_lets_spin()
    {
        // Assist is pressed to switch traction control off, so this is the run with neither aid,
        // the next has traction control alone and the last the lock alone. The strict comparisons
        // also fail if the open run shows no spin at all.
        var open = WheelSpin(Assist);
        Assert.True(WheelSpin() < 0.8f * open);
        Assert.True(WheelSpin(Assist, DifferentialLock) < 0.05f * open);

        static float WheelSpin(params Key[] switches)
        {
            var rig = WithBestTransmission(new RigChoice("Aurok"));
            using var game = ProvingGround.Start(rig).Press(FullDrive).Press(switches).GetReadyToDrive().FreezeGround();
            var (wheels, spread) = (Transmission.GetWheelJoints(), 0f);
            // Adds up the gap between the fastest and slowest wheel in every frame, so the result
            // has meaning only against another run of the same length. Subscribing after the
            // start-up leaves those frames out.
            game.FramePlayed += () => spread += wheels.Max(wheel => wheel.Speed) - wheels.Min(wheel => wheel.Speed);
            game.HoldFor(6, Driver.Accelerator);
            return spread;
        }
    }

    [Fact]
    public void A_locked_differential_overheats_under_power_and_cools_when_opened()
    {
        using var game = ProvingGround.Start(new RigChoice("Aurok")).Press(DifferentialLock).GetReadyToDrive();
        game.Hold(Driver.Accelerator).WaitUntil(() => Transmission.differentialOverheat > 0.9f, 30);
        Assert.Equal(100, Truck.health);

        // Waiting for more than 0.3 after the damage makes sure there is heat left to lose, or the
        // cooling check below could pass at once. The accelerator stays held throughout, so
        // opening the lock is what changes.
        game.WaitUntil(() => Truck.health == 99, 5).WaitUntil(() => Transmission.differentialOverheat > 0.3f);
        game.Press(DifferentialLock).WaitUntil(() => Transmission.differentialOverheat == 0, 3);
    }

    [Fact]
    public void Motor_braking_wins_charge_back_and_slows_the_truck_on_a_descent()
    {
        var (coasting, braking) = (Descend(Gearbox.Mode.D), Descend(Gearbox.Mode.DB));

        Assert.Equal(0, coasting.Charge);
        Assert.True(braking.Charge > 1);
        Assert.True(braking.Kmh < coasting.Kmh - 3);

        static (float Charge, float Kmh) Descend(Gearbox.Mode mode)
        {
            // Halving the charge leaves room for it to rise on the way down.
            using var game = ProvingGround.Start(new RigChoice("Voltine") { Tune = truck => truck.fuel /= 2 }, grade: -0.08f);
            game.DriveUntil(() => game.TruckX > 30, cruiseKmh: 40).SelectMode(mode).Wait(0.1);
            // Read only after the mode has changed, so the charge spent on getting up to speed is
            // not counted.
            var charge = Truck.fuel;
            game.Wait(4);
            return (Truck.fuel - charge, game.TruckKmh);
        }
    }

    [Fact]
    public void An_electric_truck_reverses_no_faster_than_twenty()
    {
        using var game = ProvingGround.Start(new RigChoice("Voltine")).StartEngine().SelectMode(Gearbox.Mode.R);
        game.Hold(Driver.Accelerator).Wait(8);

        // Speed is negative in reverse. The lower bound lets it overshoot the limit by 1 km/h, and
        // the upper one fails a truck that is still well short of it.
        Assert.InRange(game.TruckKmh, -21, -18);
    }

    [Theory]
    [InlineData(FullDrive, 0, false, 0)]
    [InlineData(FullDrive, 30, false, 1)]
    [InlineData(LowRange, 0, false, 0)]
    [InlineData(LowRange, 1, true, 1)]
    [InlineData(LowRange, 15, false, 1)]
    [InlineData(DifferentialLock, 30, false, 0)]
    public void Switching_at_speed_or_under_load_costs_health(Key key, float kmh, bool isUnderLoad, int damage)
    {
        using var game = ProvingGround.Start(WithBestTransmission(new RigChoice()));
        // The 0.1 of slack lets the rows with 0 km/h pass at a standstill even if the truck is
        // rolling back a hair.
        game.DriveUntil(() => game.TruckKmh >= kmh - 0.1f).Wait(0.3);
        if (isUnderLoad)
            game.Hold(Driver.Accelerator).Wait(0.1);
        // Three presses switch on, off and on again, yet the expected loss is one point at most,
        // so quick repeats must not add up.
        game.Press(key, key, key);

        Assert.Equal(100 - damage, Truck.health);
    }

    [Fact]
    public void Dropping_into_first_at_speed_over_revs_the_engine()
    {
        using var game = ProvingGround.Start(ProvingGround.Tanker("Dorrin"));
        game.DriveUntil(() => game.TruckKmh > 45).SelectMode(Gearbox.Mode.M).Wait(0.3);
        // Q shifts down, and the loop repeats it until first gear, whatever gear the automatic had
        // reached.
        while (Transmission.gearbox.gearIndex > 1)
            game.Press(Key.Q);

        game.WaitUntil(() => Truck.health < 100, 4);
    }

    [Fact]
    public void A_wreck_pulls_with_little_more_than_half_the_torque()
    {
        // Dividing two runs that differ only in health cancels out the gearing and the motor's own
        // figures, leaving the factor of 0.55.
        Assert.Equal(0.55f, TorqueAt(health: 10) / TorqueAt(health: 100), 0.01f);

        static float TorqueAt(int health)
        {
            var rig = new RigChoice("Voltine") { Tune = truck => truck.health = health };
            using var game = ProvingGround.Start(rig).GetReadyToDrive();
            game.Hold(Driver.Accelerator).Wait(0.3);
            // Wheels without drive are left out, since their joints may carry a brake's effort
            // instead of the engine's.
            return Transmission.GetWheelJoints().Where(wheel => wheel.UseMotor).Sum(wheel => wheel.Motor.MaxEffort);
        }
    }

    /// <summary>
    /// Adds to the rig's own Tune, which runs first, so its other changes are kept; a Tune of null
    /// is fine too. The last transmission in the list counts as the best.
    /// </summary>
    private static RigChoice WithBestTransmission(RigChoice rig) =>
        rig with { Tune = rig.Tune + (truck => truck.transmissionIndex = truck.availableTransmissions.Length - 1) };
}
