/*
 * Plays the game through Pilot while the world around it misbehaves: the clock jumps back, the
 * culture changes, a key's release is lost, a window covers the controls or two fingers lift at
 * once. Each test starts its own game from a profile, disturbs it, and checks the game's state or
 * its save.
 */
using System.Globalization;
using Haulway.Driving;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Desktop;

/// <summary>What the machine around the game may do to it.</summary>
public sealed class SurroundingsTests
{
    private static float Accelerator => GameData.instance.inputActions.Action("Accelerate").Value;

    [Fact]
    public void A_clock_set_back_takes_nothing_away_and_the_economy_goes_on_from_there()
    {
        using var game = Pilot.Start(Profiles.OnMap());
        game.Exports("CoalMine", "Coal").amount = 1;
        game.Wait(1.1);
        var played = Player.instance.playedTimeTicks;

        // A year back makes the time since the last visit negative. The stock must neither shrink
        // nor leap, and the restart puts the save through the same test.
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddYears(-1));
        game.RevisitMap().Wait(1.1).Restart().CheckSoundness();
        Assert.InRange(game.Exports("CoalMine", "Coal").amount, 1, 1.1f);
        Assert.InRange(Player.instance.playedTimeTicks - played, 0, TimeSpan.TicksPerMinute);

        // Growth within an hour of the new time shows that the economy does not wait for the old
        // date to come round again.
        Assert.True(game.RevisitMap(TimeSpan.FromHours(1)).Exports("CoalMine", "Coal").amount > 2);
    }

    /// <summary>
    /// German writes a decimal comma; Turkish does too, and also changes the case of the letter i
    /// in its own way, which upsets careless text matching.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_culture_changes_neither_what_content_means_nor_what_is_saved(string culture)
    {
        // Guards the test itself: without real culture data both runs would be alike and prove
        // nothing.
        Assert.Equal(",", new CultureInfo(culture).NumberFormat.NumberDecimalSeparator);
        Assert.Equal(SaveAfterADrive(CultureInfo.InvariantCulture), SaveAfterADrive(new CultureInfo(culture)));

        static string SaveAfterADrive(CultureInfo culture)
        {
            // It lasts no longer than this test, whose context it belongs to.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
            // The amount has a fraction, so a decimal comma would show in the save.
            using var game = Pilot.Start(Profiles.Carrying("IronOre", amount: 2.5f) with { Culture = culture.Name });
            // The fixed seed makes both runs choose alike, leaving the culture as the only
            // difference.
            game.ReadMessages().StartAnyRoad(new Random(0)).GetReadyToDrive().HoldFor(1, Driver.Accelerator);
            game.Tap("Map").Accept().WaitForScene(SceneNames.Map).Restart();
            return B64X.FromDoubleBase64(File.ReadAllText(SaveFile.path));
        }
    }

    [Theory]
    [InlineData("key")]
    [InlineData("mouse")]
    [InlineData("finger")]
    [InlineData("trigger")]
    [InlineData("unplugged trigger")]
    public void The_accelerator_does_not_stay_down_when_its_release_is_never_heard(string heldBy)
    {
        using var game = Pilot.Start(Profiles.OnRoad());
        // The switch is used for its effects alone. Both trigger cases press the same way and
        // differ only in how the release is lost.
        _ = heldBy switch
        {
            "key" => game.Hold(Driver.Accelerator),
            "mouse" => game.MouseDown("Accelerator"),
            "finger" => game.FingerDown(0, game.PointOf("Accelerator")),
            _ => game.Push(GamepadControl.RightTrigger),
        };
        game.Resize(1, 1).Resize(1280, 720).Frames(2);
        // Shows that the press registered and outlived the resizing; otherwise the final 0 could
        // pass for the wrong reason.
        Assert.Equal(1, Accelerator);

        (heldBy == "unplugged trigger" ? game.UnplugGamepad() : game.LoseFocus()).Frames().CheckSoundness();

        Assert.Equal(0, Accelerator);
    }

    [Fact]
    public void Keys_do_not_work_the_controls_under_a_window()
    {
        using var game = Pilot.Start(Profiles.OnRoad());
        var truck = Game.vehicleController!;

        // S is still held as the window closes, and that old press must not shift the gear either.
        game.Tap("Settings").Press(Key.I, Key.S).Hold(Key.S).Tap("Close").Wait(2);
        Assert.Equal((false, Gearbox.Mode.P), (truck.engine.isRunning, truck.transmission.gearbox.mode));

        // A fresh press does shift, which proves that S is the right key and was only held back.
        game.Release(Key.S).Press(Key.S);
        Assert.Equal(Gearbox.Mode.R, truck.transmission.gearbox.mode);
    }

    [Fact]
    public void Of_two_fingers_that_lift_together_only_the_first_leaves_the_scene()
    {
        using var game = Pilot.Start(Profiles.OnMap());
        var (garage, road) = (game.ReadMessages().PointOf("Garage"), game.PointOf("DirectionArrow0"));

        game.FingerDown(0, garage).FingerDown(1, road);
        // This lift goes straight into the input feed, so that it shares a frame with the second
        // one.
        InputFeed.Touch(0, TouchPhase.Ended, garage);
        game.FingerUp(1, road).Frames(2);

        Assert.Equal(SceneNames.Garage, game.Scene);
    }
}
