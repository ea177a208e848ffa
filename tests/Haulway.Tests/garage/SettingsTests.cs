/*
 * Tests the settings window in the garage, on the map and during a drive: edits wait for Apply,
 * and resets of tutorials or progress work from each of these scenes. Two helpers carry most
 * tests. StartIn brings a used profile into a given scene, and EditEverything changes a set of
 * controls in a window that is already open, without applying them. The outcome is read from
 * static state such as Player.instance, Localization and Time, so it must be read while the Pilot
 * runs. The last test follows the privacy policy link from the places that offer it.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Garage;

public sealed class SettingsTests
{
    public static TheoryData<string> PlayableScenes => [SceneNames.Garage, SceneNames.Map, SceneNames.Game];

    /// <summary>
    /// Builds a new boxed tuple at each read, so two reads compare by value and an earlier one
    /// serves as a snapshot. The volume is rounded because it is a float that comes from a slider.
    /// </summary>
    private static object InForce => (
        MathF.Round(CrossPlatformAudioSource.globalVolume, 2), Localization.currentLanguage, Application.TargetFrameRate,
        Player.instance.isVibrationEnabled, Player.instance.isGearShiftButtonsInverted, Player.instance.keepPedalValues);

    [Fact]
    public void Settings_take_effect_on_apply_and_not_on_close()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var before = InForce;
        // Apply stays disabled until something has been edited.
        Assert.False(game.Tap("Settings").CanTap("Apply"));

        EditEverything(game).Tap("ResetTutorial").Accept().Tap("Close");
        Assert.Equal(before, InForce);
        // Reopening the window must not bring back the edits that Close dropped.
        Assert.False(game.Tap("Settings").CanTap("Apply"));

        EditEverything(game).Tap("Apply").Accept().Frames(2);
        // In the order of InForce: volume, language, frame rate, vibration, inverted gear buttons,
        // kept pedals. The values are what EditEverything leaves.
        var after = (0.25f, DeviceLanguage.Russian, 30, false, true, true);
        Assert.Equal(after, InForce);
        // The tutorial reset was confirmed in the first visit but closed without Apply, so the
        // second visit's Apply must not carry it out.
        Assert.True(game.Shows("Ремонт") && Player.instance.isGarageTutorialCompleted);
        game.Restart();
        Assert.Equal(after, InForce);
    }

    [Fact]
    public void A_language_without_texts_shows_as_english_and_stays_until_the_player_picks_another()
    {
        using var game = Pilot.Start(Profiles.InGarage() with { SystemLanguage = "ko" });

        Assert.Equal("English", game.Tap("Settings").Tap("Close").Tap("Settings").TextOf("Language"));
        // Applies an unrelated change. The window shows English in place of Korean, and applying
        // must not store that substitute as the player's choice.
        game.Tap("Vibration").Tap("Apply").Accept();

        Assert.Equal(DeviceLanguage.Korean, Player.instance.language);
    }

    [Fact]
    public void In_a_drive_the_window_pauses_the_game_and_rearranges_the_controls()
    {
        using var game = Pilot.Start(Profiles.OnRoad()).GetReadyToDrive();
        Assert.True(game.PointOf("GearUp").X > Viewport.Width / 2);

        EditEverything(game.Tap("Settings"));
        Assert.Equal(0, Time.Scale);
        game.Tap("Apply").Accept();

        Assert.Equal(1, Time.Scale);
        Assert.True(game.PointOf("GearUp").X < Viewport.Width / 2);
        // The list pattern also demands that there are exactly two such sliders.
        Assert.True(Scenes.FindAll<AcceleratorSlider>() is [{ keepCurrentValue: true }, { keepCurrentValue: true }]);
    }

    [Fact]
    public void Controls_that_are_put_away_for_the_crane_come_back_rearranged()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Logs")).GetReadyToDrive().SelectMode(Gearbox.Mode.P);
        // The driving controls need a moment to go away, so the setting below is changed while
        // they are hidden.
        Assert.False(game.Tap("CraneSwitch").Wait(0.6).IsShown("Accelerator"));

        game.Tap("Settings").Tap("InvertedGearShiftButtons").Tap("Apply").Accept();

        // Switching the crane off and choosing D brings the controls back, now with the gear
        // button in the left half.
        Assert.True(game.Tap("CraneSwitch").SelectMode(Gearbox.Mode.D).PointOf("GearUp").X < Viewport.Width / 2);
    }

    [Theory]
    [MemberData(nameof(PlayableScenes))]
    public void The_tutorials_can_be_asked_for_again_from_any_scene(string scene)
    {
        using var game = StartIn(scene);

        game.Tap("Settings").Tap("ResetTutorial").Accept().Tap("Apply").Accept().Frames(2);

        // In the garage and on the map the tutorial starts at once. During a drive none may
        // appear, and the reset shows only in the saved flags.
        Assert.Equal(scene != SceneNames.Game, Scenes.Find<Tutorial>() is not null);
        game.Restart();
        Assert.True(Player.instance is
        {
            // The production tutorial is the exception: its stage must stay at the completed
            // value.
            isGarageTutorialCompleted: false, isMapTutorialCompleted: false, isGameCommonTutorialCompleted: false,
            isGameLoadingTutorialCompleted: false, productionSystemTutorialStage: Player.ProductionSystemTutorialCompletedStage,
        });
    }

    [Theory]
    [MemberData(nameof(PlayableScenes))]
    public void A_progress_reset_from_any_scene_leaves_a_new_game_and_nothing_of_the_old(string scene)
    {
        using var game = StartIn(scene);

        game.Tap("Settings").Tap("ResetProgress").Accept().WaitForScene(SceneNames.Garage).Wait(1.1);

        // The reset is tapped in the settings window, which stops time during a drive, so the new
        // game must not inherit a scale of 0.
        Assert.Equal(1, Time.Scale);
        Assert.True(game.IsShown("GarageTutorial") && game.TextOf("Money") == "1500");
        // Inactive objects are included, since a truck that was merely hidden would also be left
        // over from the old game.
        Assert.Empty(Scenes.FindAll<VehicleController>(includeInactive: true));
        Assert.Equal((null, null, null), (Game.vehicleData, Game.trailerData, Game.cargo));
        Assert.Equal([0], GameData.instance.vehicles.Where(truck => truck.isOwned).Select(truck => truck.id));
        Assert.Null(Player.instance.worldState);
        // The saved file is checked as well as the memory, so that the old progress cannot return
        // at the next start.
        var saved = game.SavedProfile();
        Assert.True(saved is { money: 1500, traveledDistance: 0, savedTrailers: [], lastVehicleId: 0 });
        Assert.True(saved.savedVehicles is [{ id: 0, health: 100, mileage: 0, loadedCargo: null }]);
    }

    [Fact]
    public void Every_text_on_the_rig_and_its_controls_follows_a_change_of_language_in_a_drive()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Kestor", "Drover")));
        // The texts are keyed by the Label objects themselves. The lookup after the change
        // therefore fails if a label was replaced or hidden instead of updated.
        var shownBefore = ShownTexts();
        Assert.Contains(Localization.GetString("fuel"), shownBefore.Values);

        game.Tap("Settings");
        // Steps through the languages until the name matches. It would not end if Deutsch were
        // missing from the choice.
        while (game.TextOf("Language") != "Deutsch")
            game.Tap("Language/Left");
        game.Tap("Apply").Accept().Frames(2);

        var (english, german) = (Table(DeviceLanguage.English), Table(DeviceLanguage.German));
        var shownAfter = ShownTexts();
        // Only texts found in the English table are checked, which leaves out readings such as
        // numbers.
        Assert.All(shownBefore.Where(shown => english.ContainsValue(shown.Value)), shown =>
        {
            // Several keys can share one English text but differ in German. The label does not
            // tell its key, so a translation of any of them is accepted.
            var keys = english.Where(item => item.Value == shown.Value).Select(item => item.Key);
            Assert.Contains(shownAfter[shown.Key], keys.Select(key => german[key]));
        });

        static Dictionary<Label, string> ShownTexts() =>
            new[] { Game.vehicleController!.Object, Game.trailer!.Object, Game.vehicleController!.controls!.Object }
                .SelectMany(root => root.GetAllInChildren<Label>())
                .Where(label => label.Object.IsActiveInScene)
                .ToDictionary(label => label, label => label.Text);

        static Dictionary<string, string> Table(DeviceLanguage language)
        {
            var table = Resources.Load<LocalizationObject>("Localization/" + language);
            table.Init();
            // The tables spell a line break as a backslash and an n, while labels hold a real one,
            // so the values are converted before they are compared.
            return table.items.ToDictionary(item => item.Key, item => item.Value.Replace(@"\n", "\n"));
        }
    }

    [Theory]
    [InlineData("settings", true)]
    [InlineData("settings", false)]
    [InlineData("first start", false)]
    [InlineData("consent form", false)]
    public void The_privacy_policy_opens_from_its_link_or_where_nothing_takes_a_link_shows_where_it_is(string where, bool canOpen)
    {
        using var game = Pilot.Start(where switch
        {
            "settings" => Profiles.InGarage(),
            "consent form" => new PilotSetup { Settings = "isConsentRequired: true" },
            _ => new PilotSetup(),
        });
        game.Device.CanOpenLinks = canOpen;

        // In the settings the link is part of a label's text and not a control of its own, so the
        // tap goes to the middle of the only link's rectangle.
        if (where == "settings")
            game.TapAt(Assert.Single(game.Tap("Settings").Find("PrivacyPolicy").Require<Label>().Links).ScreenRect.Center);
        else if (where == "consent form")
            game.Tap("PrivacyPolicyWindow/Accept").Tap("ConsentForm/Policy");
        else
            game.Tap("PrivacyPolicyWindow/Policy");

        // The attempt is recorded once even if the device refuses it.
        Assert.Contains("privacy", Assert.Single(game.Device.OpenedLinks));
        var address = ContentFolder.PathOf(PrivacyPolicy.Url);
        Assert.Equal(!canOpen, game.Shows(Localization.GetString("LinkNotOpened", address)));
        if (!canOpen)
            game.Accept();
        // Following the link, or closing the message about it, must lead back to the window it was
        // opened from.
        var shown = where switch { "settings" => "Settings", "consent form" => "ConsentForm", _ => "PrivacyPolicyWindow" };
        Assert.True(game.IsShown(shown));
    }

    /// <summary>
    /// Money of 9999, a second truck, a trailer and a health of 60 give a reset something to clear.
    /// The map is reached by leaving a drive, and the drive itself runs for 5 seconds so that there
    /// is distance behind the truck.
    /// </summary>
    private static Pilot StartIn(string scene)
    {
        var rig = new RigChoice("Kestor", "Drover") { Tune = truck => truck.health = 60 };
        return scene switch
        {
            SceneNames.Garage => Pilot.Start(Profiles.InGarage(9999, rig)),
            SceneNames.Map =>
                Pilot.Start(Profiles.OnRoad(rig, money: 9999)).Tap("Map").Accept().WaitForScene(scene).ReadMessages(),
            _ => Pilot.Start(Profiles.OnRoad(rig, money: 9999)).GetReadyToDrive().HoldFor(5, Driver.Accelerator),
        };
    }

    /// <summary>
    /// Expects the settings window to be open and returns with the edits pending. The switches are
    /// toggled, not set, so the result depends on the values the window opened with.
    /// </summary>
    private static Pilot EditEverything(Pilot game)
    {
        while (game.TextOf("Language") != "Русский")
            game.Tap("Language/Left");
        return game.Slide("Volume", 0.25f).Tap("FrameRate/Right").Tap("Vibration").Tap("InvertedGearShiftButtons")
            .Tap("KeepPedalValues");
    }
}
