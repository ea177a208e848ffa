/*
 * Plays bulk cargo yards, where loose and liquid goods are poured in, tipped out or drained,
 * through a Pilot that drives and taps as a player would. Loading tests watch the pouring and the
 * stock; unloading tests line a body's outlet up with the pit or drain and wait until the bodies
 * are empty and the reward can be accepted. CargoBodies holds the truck's body at 0 and the
 * trailer's at 1. CrawlUntil and TapUnloadUntilEmpty together drive the pedal test, first stopping
 * a tailgate over the pit and then emptying that body.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Driving;

/// <summary>The chutes, the filler, the pit and the drain point.</summary>
public class BulkYardTests
{
    [Theory]
    [InlineData("Coal")]
    [InlineData("Grain")]
    [InlineData("Flour")]
    [InlineData("Milk")]
    public void The_starter_fills_in_15_to_40_seconds_at_any_frame_rate(string cargo)
    {
        var (at30, at60) = (SecondsToFill(30), SecondsToFill(60));
        Assert.InRange(at60, 15, 40);
        // Both figures are in game time, so the comparison shows whether the pour depends on the
        // length of a frame and not how fast the machine runs.
        Assert.Equal(at60, at30, tolerance: 0.4);

        double SecondsToFill(int frameRate)
        {
            using var game = Pilot.Start(Profiles.InLoadingYard(cargo) with { FrameRate = frameRate });
            game.StartLoading(YardWork.CargoBodies[0]);
            var start = Time.Game;
            // The end of the pour stands for a full body; if it never ended, the wait would run
            // into its 60 second limit.
            game.WaitUntil(() => !YardWork.IsPouring(), seconds: 60);
            return Time.Game - start;
        }
    }

    [Fact]
    public void A_full_load_presses_the_starter_down_and_holds_it_back()
    {
        var (empty, loaded) = (Try(tonnes: 0), Try(tonnes: 6));
        Assert.True(loaded.Height < empty.Height - 0.015f, $"{empty} {loaded}");
        Assert.True(loaded.Seconds > empty.Seconds * 1.3, $"{empty} {loaded}");

        // Each call plays its own game to the end, so the empty run leaves nothing behind for the
        // loaded one.
        static (float Height, double Seconds) Try(float tonnes)
        {
            using var game = Pilot.Start(Profiles.InLoadingYard("Gravel"));
            var height = game.LoadCargo(tonnes).Wait(2).Find("Bed").Transform.Position.Y;

            // Timed on the move, since pulling away is limited by the clutch and the grip rather than by the weight.
            game.StopAt(-50).GetReadyToDrive().Hold(Key.D).WaitUntil(() => game.TruckKmh > 10);
            var start = Time.Game;
            game.WaitUntil(() => game.TruckKmh > 30);
            return (height, Time.Game - start);
        }
    }

    [Theory]
    [InlineData("Coal", 7.5, 0.4)]
    [InlineData("Milk", 7.5, 0.3)]
    [InlineData("Milk", 0.025, 0.001)]
    public void Truck_and_trailer_together_get_no_more_than_the_stock(string cargo, float stock, float inTheAir)
    {
        using var game = Pilot.Start(Profiles.InLoadingYard(cargo, new RigChoice("Dorrin", "Tolly"), stock));
        game.LoadCargo();
        // The last argument is the margin either way: coal with 7.5 in stock may end anywhere from
        // 7.1 to 7.9 over both bodies.
        Assert.InRange(Game.currentCargoAmount, stock - inTheAir, stock + inTheAir);
    }

    [Fact]
    public void Driving_out_from_under_the_chute_shuts_it_until_it_is_opened_again()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Cement"));
        Assert.False(game.IsShown("Load"));

        // The target is worked out after the two seconds of pouring, from where the truck stands
        // by then.
        game.StartLoading(YardWork.CargoBodies[0]).Wait(2).StopAt(game.TruckX + 6);
        Assert.False(game.IsShown("Load") || YardWork.IsPouring());
        game.StopAt(game.TruckX - 6).Wait(1);
        // Coming back brings the button again but must not resume the pour by itself.
        Assert.True(game.CanTap("Load") && !YardWork.IsPouring());
    }

    [Fact]
    public void At_the_pit_a_tipper_keeps_its_toggle_when_the_other_drives_off()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Coal", new RigChoice("Dorrin", "Tolly"), amount: 3));
        var (truck, trailer) = ((TipperEquipment)YardWork.CargoBodies[0], (TipperEquipment)YardWork.CargoBodies[1]);
        var zone = Scenes.Find<LooseCargoUnloading>()!.collider.Bounds;

        // Puts the truck's outlet half a unit inside the far edge of the pit, so the tap reaches
        // the truck's toggle and the trailer stays idle.
        game.LineUp(() => truck.cargoDropPoint.X, zone.XMax - 0.5f).Tap("Unload").Wait(1);
        Assert.True(truck.isUnloading && !trailer.isUnloading);

        game.LineUp(() => trailer.cargoDropPoint.X, zone.Center.X).Tap("Unload")
            .WaitUntil(() => trailer.cargoAmount == 0, 40).Wait(1);
        // Moving on to centre the trailer switched the truck off with part of its load still
        // aboard, which is why the reward is withheld until UnloadCargo has finished the rest.
        Assert.True(!truck.isUnloading && truck.cargoAmount > 1);
        Assert.False(game.CanTap("Accept"));
        Assert.True(game.UnloadCargo().CanTap("Accept"));
    }

    [Theory]
    [InlineData(2.5f, 0.3f)]
    [InlineData(0.3f, 2.5f)]
    [InlineData(4.6f, 4.6f)]
    public void A_rig_driven_on_the_pedals_empties_both_tippers_wherever_their_tailgates_stop_over_the_pit(
        float truckPastTheEdge, float trailerPastTheEdge)
    {
        // Part loads, as a player brings them from a quarry that ran short.
        using var game = Pilot.Start(Profiles.InUnloadingYard("Gravel", new RigChoice("Dorrin", "Tolly"), amount: 2.4f));
        var (truck, trailer) = ((TipperEquipment)YardWork.CargoBodies[0], (TipperEquipment)YardWork.CargoBodies[1]);
        // The near edge is the one the rig reaches first. With a grate five units wide, 0.3 past
        // it is barely inside, 2.5 is the middle and 4.6 is 0.4 short of the far edge.
        var nearEdge = Scenes.Find<LooseCargoUnloading>()!.Transform.Position.X - GrateHalfWidth;

        // The truck goes first because it leads the rig over the pit; the trailer's tailgate then
        // needs only a further crawl forward.
        foreach (var (tipper, pastTheEdge) in new[] { (truck, truckPastTheEdge), (trailer, trailerPastTheEdge) })
        {
            game.GetReadyToDrive();
            CrawlUntil(game, () => tipper.cargoDropPoint.X > nearEdge + pastTheEdge);
            TapUnloadUntilEmpty(game, tipper);
        }

        game.WaitUntil(() => game.CanTap("Accept"), 10, "the reward");
    }

    /// <summary>
    /// A bed that cannot lift with the engine off turns its toggle back, and it has to be tapped again; the drain's toggle
    /// stays on, and the tank drains as soon as the engine runs.
    /// </summary>
    [Theory]
    [InlineData("Gravel", false)]
    [InlineData("Milk", true)]
    public void With_the_engine_off_nothing_unloads_and_the_toggle_works_once_the_engine_runs(string cargo, bool staysOn)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard(cargo, new RigChoice("Dorrin"), amount: 2));
        var body = YardWork.CargoBodies[0];
        var load = body.cargoAmount;
        // The two kinds of body let their cargo out at different points, and it is the outlet, not
        // the truck, that must stand over the target.
        var outlet = body is TankEquipment tank ? tank.drainParticles.Transform : ((TipperEquipment)body).particles.Transform;
        // A yard for loose goods has the pit, otherwise the drain is looked up, so one test serves
        // both.
        var place = Scenes.Find<LooseCargoUnloading>()?.Transform ?? Scenes.Find<LiquidCargoUnloading>()!.Transform;
        game.LineUp(() => outlet.Position.X, place.Position.X).Press(Key.I)
            .WaitUntil(() => !Game.vehicleController!.engine.isRunning, 3);

        game.Tap("Unload").Wait(2);
        Assert.Equal(load, body.cargoAmount);
        // The label that offers to stop is shown only while a toggle is on, which tells the two
        // behaviours apart.
        Assert.Equal(staysOn, game.Texts.Contains(Localization.GetString("StopCargoWork")));

        game.StartEngine();
        // Gravel needs a second tap since its toggle went back, whereas a tap for milk would
        // switch the waiting drain off.
        if (!staysOn)
            game.Tap("Unload");
        game.WaitUntil(() => body.cargoAmount == 0, 60, "an empty body");
        game.WaitUntil(() => game.CanTap("Accept"), 10, "the reward");
    }

    // The grate between the hazard stripes, either side of the pit's middle.
    private const float GrateHalfWidth = 2.5f;

    /// <summary>Creeps on with taps of the accelerator, as a player nears a mark, and brakes once there.</summary>
    private static void CrawlUntil(Pilot game, Func<bool> isThere)
    {
        const float CrawlKmh = 5;
        // Each pass chooses one pedal from the current speed, plays on with it held, and lets both
        // go, so accelerator and brake are not left pressed together.
        while (!isThere())
        {
            game.Hold(game.TruckKmh < CrawlKmh ? Driver.Accelerator : Driver.Brake).Frames();
            game.Release(Driver.Accelerator, Driver.Brake);
        }
        game.BrakeToStop();
    }

    /// <summary>Taps the toggle that offers to unload, the one over the rearmost body first, until the body is empty.</summary>
    private static void TapUnloadUntilEmpty(Pilot game, TipperEquipment tipper)
    {
        var offer = Localization.GetString("StartUnloading");
        // Sixty seconds of game time for one body, after which the failure message lists the texts
        // on screen to show what blocked it.
        var end = Time.Game + 60;
        while (tipper.cargoAmount > 0)
        {
            Assert.True(
                Time.Game < end, $"{tipper.Object} still holds {tipper.cargoAmount} t; shown: {string.Join(", ", game.Texts)}");
            var offered = game.FindAll("Unload").Where(game.CanTap)
                .Where(toggle => toggle.GetAllInChildren<Label>()
                    .Any(label => label.Object.IsActiveInScene && label.PlainText == offer))
                .MinBy(toggle => toggle.Require<Element>().ScreenRect.Center.X);
            // While this tipper is emptying, a toggle that still offers to unload belongs to the
            // other body, so nothing is tapped. If the bed stops early, the next pass, a second
            // later, taps again.
            if (offered is not null && !tipper.isUnloading)
                game.Tap(offered);
            game.Wait(1);
        }
    }

    [Theory]
    [InlineData("Coal", "Grondar", "Harrow")]
    [InlineData("Milk", "Aurok", "Longmere")]
    [InlineData("Bricks", "Aurok", "Longmere")]
    [InlineData("HotAsphalt", "Aurok", "Ridgeway")]
    public void The_largest_rigs_stand_still_under_a_full_load_and_cannot_leave_the_yard_with_it(
        string cargo, string truck, string trailer)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard(cargo, new RigChoice(truck, trailer), amount: 32));
        game.Wait(4);
        // Makes sure that the load is really aboard, as an empty rig would pass the check for rest
        // too easily.
        Assert.True(Game.currentLoadMass > 24);
        Assert.All(Game.trailer!.Object.GetAllInChildren<Rigidbody>(), body => Assert.True(
            body.Velocity.Length() < 0.01f && MathF.Abs(body.AngularVelocity) < 1, $"{body} moves at {body.Velocity}"));

        game.GetReadyToDrive().HoldFor(25, Key.D);
        // Full throttle for 25 seconds must leave the truck held at the front end of the yard,
        // between -8 and 0.
        Assert.InRange(game.TruckX, -8, 0);
        // The same key drives backwards once reverse is selected, so this leg tests the rear end
        // of the yard.
        game.SelectMode(Gearbox.Mode.R).HoldFor(45, Key.D);
        Assert.InRange(game.TruckX, -55, -30);
        Assert.Equal(SceneNames.Game, game.Scene);
    }

    [Theory]
    [InlineData("Coal", "LoadingTutorialBay", "LoadingTutorialCrane")]
    [InlineData("Bricks", "LoadingTutorialCrane", "LoadingTutorialBay")]
    public void The_tutorial_tells_of_the_yard_it_is_in(string cargo, string told, string untold)
    {
        using var game = Pilot.Start(
            Profiles.InLoadingYard(cargo, edit: player => player.isGameLoadingTutorialCompleted = false));
        var seen = new HashSet<string>();
        // Texts are gathered on each frame, because a step's text may be gone by the end. The
        // handler has to be attached before the tutorial is played.
        game.FramePlayed += () => seen.UnionWith(game.Texts);
        game.FinishTutorial();

        Assert.Contains(Localization.GetString(told), seen);
        Assert.Contains(Localization.GetString("LoadingTutorialWeight"), seen);
        Assert.DoesNotContain(Localization.GetString(untold), seen);
        Assert.True(Player.instance.isGameLoadingTutorialCompleted);
    }
}
