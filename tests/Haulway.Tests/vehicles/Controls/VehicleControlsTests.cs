/*
 * Works the driving controls by mouse, keyboard, gamepad and touch in a running game, and checks
 * both the truck's state and what the screen shows. Pilot sends the input and waits; the static
 * properties read the live truck, its transmission and the input actions' values. Key presses
 * build on one another: the lever and the switches keep their state between steps, so the order
 * within a test matters. Tests that need a second drive take the road from Game.gameModeData
 * before leaving the first and start a free ride on it again.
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

public sealed class VehicleControlsTests
{
    private static readonly string[] Switches = ["FullDrive", "LowGear", "DifferentialLock", "ASR", "LiftAxle"];

    /// <summary>
    /// Looked up at each use, as are the properties built on it, so that after a second drive
    /// starts they follow the new truck rather than the old one.
    /// </summary>
    private static VehicleController Truck => Game.vehicleController!;

    private static Transmission Transmission => Truck.transmission;

    private static Gearbox Gearbox => Transmission.gearbox;

    /// <summary>
    /// The value the input action reports, whichever device is feeding it, from 0 for a released
    /// pedal to 1 for a full one.
    /// </summary>
    private static float Accelerator => GameData.instance.inputActions.Action("Accelerate").Value;

    private static float Brake => GameData.instance.inputActions.Action("Brake").Value;

    [Fact]
    public void The_mouse_alone_gets_the_truck_going_and_stops_it_without_moving_the_camera()
    {
        using var game = Pilot.Start(Profiles.OnRoad());
        Assert.False(game.IsShown("Starter/Running"));

        game.Tap("Starter").WaitUntil(() => game.IsShown("Starter/Running")).Slide("GearboxMode", (int)Gearbox.Mode.D);
        game.MouseDown("Accelerator").WaitUntil(() => game.TruckKmh > 20);
        // While the button is held, the UI's selection must be the pedal itself; this is how the
        // test checks that the press was taken by the control.
        Assert.Equal("Accelerator", UiInput.Selected?.Name);
        game.MouseUp().MouseDown("Brake").WaitUntil(() => Math.Abs(game.TruckKmh) < 0.5f);

        Assert.Equal(0, Accelerator);
    }

    [Fact]
    public void A_gamepad_alone_gets_the_truck_going_and_its_trigger_is_analogue()
    {
        using var game = Pilot.Start(Profiles.OnRoad());

        // North starts the engine, and the two DpadDown presses move the lever on twice, as S
        // does: from P to R and then to D.
        game.Press(GamepadControl.North).Wait(1).Press(GamepadControl.DpadDown).Press(GamepadControl.DpadDown);
        game.Push(GamepadControl.RightTrigger, 0.6f).WaitUntil(() => game.TruckKmh > 10);

        Assert.Equal(0.6f, Accelerator);
    }

    [Fact]
    public void Three_fingers_work_both_pedals_and_a_button_at_once()
    {
        using var game = Pilot.Start(Profiles.OnRoad());
        var (accelerator, brake, starter) = (game.PointOf("Accelerator"), game.PointOf("Brake"), game.PointOf("Starter"));

        // Fingers 1 and 2 stay down while finger 3 taps the starter, so a control that followed
        // only the latest touch would drop a pedal here.
        game.FingerDown(1, accelerator).FingerDown(2, brake).FingerDown(3, starter).FingerUp(3, starter).Wait(1);
        Assert.Equal((1, 1, true), (Accelerator, Brake, Truck.engine.isRunning));

        // Lifting one finger must release its own pedal only, leaving the brake at 1.
        game.FingerUp(1, accelerator).Wait(0.2);
        Assert.Equal((0, 1), (Accelerator, Brake));
    }

    /// <summary>
    /// Both rows ease the pedal to 0.55 in the first drive. Without keepPedalValues a plain press
    /// in the next drive gives the full 1; with it the press gives 0.55 again.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.55f)]
    public void Sliding_down_a_pedal_eases_it_and_the_setting_keeps_that_into_the_next_drive(bool keepValues, float later)
    {
        using var game = Pilot.Start(Profiles.OnRoad(edit: player => player.keepPedalValues = keepValues));
        var pedal = game.Find("Accelerator").Require<Element>().ScreenRect;
        var grip = pedal.Center + new Vector2(0, 60);

        // The mouse goes down a little above the grip, moves to it, and then slides down by half
        // the pedal's height. Y grows upwards, so subtracting moves it down.
        game.MouseDown(grip + new Vector2(0, 10)).MoveMouse(grip).MoveMouse(grip - new Vector2(0, pedal.Height / 2)).Wait(0.2);
        Assert.Equal(0.55f, Accelerator, 0.01f);
        game.MouseUp();
        DriveAgain(game).MouseDown("Accelerator").Wait(0.2);

        Assert.Equal(later, Accelerator, 0.01f);
    }

    [Fact]
    public void The_lever_stops_at_its_ends_and_gears_are_shifted_only_in_D_and_M()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice { Tune = truck => truck.gearboxIndex = 0 }));
        // The steps run on one truck, each starting where the last one ended. S moves the lever
        // from P through R and D to M, where another S changes nothing. In D, Q and E change the
        // shown range instead of the gear: with 12 forward gears, Q shows D11 above the 1, E
        // returns to D1, and a second E shows PWR. In M, E shifts up to M2.
        var top = Gearbox.forwardGears.Length;
        (Key Key, string Shown, bool CanShift)[] steps =
        [
            (Key.W, "P", false),
            (Key.Q, "P", false),
            (Key.S, "R", false),
            (Key.S, "D1", true),
            (Key.Q, $"D{top - 1}\n1", true),
            (Key.E, "D1", true),
            (Key.E, "PWR\n1", true),
            (Key.S, "M1", true),
            (Key.S, "M1", true),
            (Key.E, "M2", true),
        ];

        foreach (var (key, shown, canShift) in steps)
            Assert.Equal((shown, canShift), (game.Press(key).TextOf("Dashboard/Gear"), game.CanTap("GearUp")));
    }

    [Fact]
    public void A_mode_that_a_breakdown_sets_is_announced_once_and_the_lever_and_gear_buttons_follow_it()
    {
        using var game = Pilot.Start(Profiles.OnRoad());
        var announced = new List<Gearbox.Mode>();
        // Subscribed before the breakdown, so the list also holds the change to M made by hand;
        // that is why only its last entry is compared with P.
        Gearbox.ModeChanged += gearbox => announced.Add(gearbox.mode);

        // Shifting by hand under throttle takes the last point of health, and the wreck's window parks the truck.
        Game.vehicleData!.health = 1;
        game.StartEngine().SelectMode(Gearbox.Mode.M).Hold(Key.A, Key.D).Wait(0.1).Press(Key.E).Release(Key.A, Key.D);
        game.WaitUntil(() => game.IsShown("DestroyedWindow"));
        Assert.Equal(Gearbox.Mode.P, announced[^1]);
        // Emptied once P has been announced, so the final check proves two things: P is not
        // announced again while the window is up, and the repair announces M exactly once.
        announced.Clear();
        game.Wait(0.5);
        Assert.Equal(("P", false), (game.TextOf("GearboxMode/Knob"), game.IsShown("GearUp")));

        game.Tap("Repair").Wait(0.5);
        Assert.Equal(("M", true), (game.TextOf("GearboxMode/Knob"), game.IsShown("GearUp")));
        Assert.Equal([Gearbox.Mode.M], announced);
    }

    [Fact]
    public void An_electric_truck_has_motor_braking_on_its_lever_and_is_found_in_it_on_the_next_drive()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Voltine"), length: 60));
        // Kept before the drive ends, so that the second drive can be started on the same road.
        var road = Game.gameModeData!;

        // Three presses of S end in DB on this truck. The road is only 60 long, so holding the
        // accelerator soon finishes the drive and brings up the map.
        game.StartEngine().Press(Key.S, Key.S, Key.S).Hold(Key.D).WaitForScene(SceneNames.Map, 60).Release(Key.D);
        game.StartDrive(Game.GameModeType.FreeRide, road);

        Assert.Equal(Gearbox.Mode.DB, Gearbox.mode);
        Assert.Equal(("DB", "D/B"), (game.TextOf("GearboxMode/Knob"), game.TextOf("Dashboard/Gear")));
        Assert.False(game.IsShown("GearUp"));
        Assert.True(game.Shows("charge"));
    }

    [Fact]
    public void Each_switch_answers_to_its_key_its_gamepad_button_and_a_tap()
    {
        using var game = Pilot.Start(Profiles.WithEverySwitch());
        (string Name, Key Key, GamepadControl Button, Func<bool> IsOn)[] switches =
        [
            ("FullDrive", Key.F, GamepadControl.West, () => Transmission.isFullDriveEnabled),
            ("LowGear", Key.L, GamepadControl.South, () => Transmission.isLowGearEnabled),
            ("DifferentialLock", Key.K, GamepadControl.East, () => Transmission.isDifferentialLocked),
            ("ASR", Key.B, GamepadControl.DpadLeft, () => Transmission.isAsrEnabled),
            ("LiftAxle", Key.X, GamepadControl.DpadRight, () => Scenes.Find<LiftAxle>()!.isLowered),
        ];
        // With the engine off, X must leave the axle as it was and its button must not accept a
        // tap. The state is compared with itself because the axle's starting position is not
        // assumed.
        var wasLowered = switches[^1].IsOn();
        game.Press(Key.X).Wait(0.5);
        Assert.Equal((wasLowered, false), (switches[^1].IsOn(), game.CanTap("LiftAxle")));
        game.StartEngine();

        foreach (var (name, key, button, isOn) in switches)
        {
            // Three flips are an odd number, so a switch that began off ends on and stays so while
            // the following ones are tried.
            foreach (var flip in new Func<Pilot>[] { () => game.Press(key), () => game.Press(button), () => game.Tap(name) })
            {
                // Read anew before each flip, since the one before has just reversed it.
                var before = isOn();
                flip().WaitUntil(() => isOn() != before, 5, $"{name} to switch");
                Assert.Equal(isOn(), game.IsShown($"{name}/On"));
            }
        }
    }

    [Fact]
    public void A_truck_without_aids_shows_no_switches_and_their_keys_do_nothing()
    {
        using var game = Pilot.Start(Profiles.OnRoad());

        game.Press(Key.F, Key.L, Key.K, Key.B, Key.X);

        Assert.DoesNotContain(Switches, game.IsShown);
        Assert.False(Transmission.isFullDriveEnabled || Transmission.isLowGearEnabled || Transmission.isDifferentialLocked);
    }

    [Fact]
    public void A_lock_that_goes_with_full_drive_needs_it_and_opens_with_it()
    {
        // Picks the first transmission whose lock is tied to full drive. FindIndex gives -1 if the
        // truck has none, so this test depends on Kestor offering one.
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Kestor")
        {
            Tune = truck => truck.transmissionIndex =
                Array.FindIndex(truck.availableTransmissions, part => part.isDifferentialLockedTogetherFullDrive),
        }));

        // The presses happen in order as the assertion reads the sequence. K alone does nothing, F
        // turns on full drive without locking, K then locks, F turns full drive off and opens the
        // lock with it, and the last K is refused again.
        Assert.Equal([false, false, true, false, false], new[] { Key.K, Key.F, Key.K, Key.F, Key.K }.Select(key =>
        {
            game.Press(key);
            return Transmission.isDifferentialLocked;
        }));
    }

    [Theory]
    [InlineData(960, 720, false)]
    [InlineData(960, 720, true)]
    [InlineData(960, 540, false)]
    [InlineData(2520, 1080, true)]
    public void Every_control_has_room_of_its_own(int width, int height, bool isInverted)
    {
        using var game = Pilot.Start(Profiles.WithEverySwitch(player => player.isGearShiftButtonsInverted = isInverted));
        game.GetReadyToDrive().Resize(width, height).Frames();
        string[] names = [.. Switches, "Starter", "Brake", "Accelerator", "GearboxMode", "GearUp", "GearDown", "Dashboard"];
        var areas = names.ToDictionary(name => name, name => game.Find(name).Require<Element>().ScreenRect);

        // Each control is compared with every other but not with itself, and the result holds the
        // names, so a failure says which two overlap.
        Assert.Empty(from a in names from b in names where a != b && areas[a].Overlaps(areas[b]) select (a, b));
        Assert.All(areas.Values, area => Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= width));
        Assert.True(areas["GearUp"].Y > areas["GearDown"].Y);
        // Inverting the shift buttons puts them in the left half of the window; at a width of 960,
        // GearUp must then lie left of 480.
        Assert.Equal(isInverted, areas["GearUp"].X < width / 2);
    }

    /// <summary>
    /// The rows give each source in turn: no device shows the key D, a touchscreen alone shows
    /// nothing, and a gamepad wins over the touchscreen. The gamepad's south button name chooses
    /// the wording, RT for A and R2 for Cross.
    /// </summary>
    [Theory]
    [InlineData(null, false, "D")]
    [InlineData(null, true, "")]
    [InlineData("A", true, "RT")]
    [InlineData("Cross", false, "R2")]
    public void Hints_are_for_a_gamepad_before_a_touchscreen_before_the_keyboard(string? southButton, bool hasTouch, string hint)
    {
        // The devices are attached before the first frame, so the hints are already chosen with
        // them present.
        using var game = Pilot.Start(Profiles.OnRoad() with
        {
            BeforeFirstFrame = () =>
            {
                if (southButton != null)
                    InputFeed.Attach(new Gamepad(southButton));
                if (hasTouch)
                    InputFeed.AttachTouchscreen();
            },
        });

        Assert.Equal(hint, game.TextOf("Accelerator"));
    }

    [Fact]
    public void The_first_drives_tour_points_out_the_starter_the_lever_and_the_pedals()
    {
        using var game = Pilot.Start(Profiles.OnRoad(edit: player => player.isGameCommonTutorialCompleted = false));
        var tutorial = Scenes.Find<Tutorial>()!;

        // The steps come from the tutorial itself, so a step added there is checked too, provided
        // that its text and spotlights show.
        foreach (var step in tutorial.elements)
        {
            // A tap moves the tour on only when it is waiting for one, so tapping earlier could be
            // lost and leave the loop a step behind.
            game.WaitUntil(() => tutorial.isWaitingForTap);
            Assert.True(game.ShowsKey(step.textKey), step.textKey);
            Assert.All(step.objectNames, name => Assert.True(game.IsShown($"Spotlight/{name}"), name));
            game.TapAt(Viewport.Size / 2);
        }

        Assert.True(Player.instance.isGameCommonTutorialCompleted);
        Assert.True(game.CanTap("Starter"));
    }

    private static Pilot DriveAgain(Pilot game)
    {
        // Read before the Map tap leaves the drive, so the next one uses the same road.
        var road = Game.gameModeData!;
        return game.Tap("Map").Accept().StartDrive(Game.GameModeType.FreeRide, road);
    }
}
