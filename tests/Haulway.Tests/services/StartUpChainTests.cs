/*
 * Follows the game from launch to the garage under different stored states: no profile, an
 * outdated policy, an old save, a signed-in player, a broken services database. Each test prepares
 * files or settings through Pilot.Start, lets the start-up run, and then reads the scene, the
 * player, the saved profile or the event file. Restart repeats the start on the same data, which
 * shows whether an answer or a change was really stored.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;
using static Haulway.Services.SocialIds;

namespace Haulway.Tests.Services;

public sealed class StartUpChainTests
{
    [Fact]
    public void A_first_start_waits_for_the_policy_and_then_needs_no_account_and_no_network()
    {
        using var game = Pilot.Start();
        game.Tap("Policy");
        // The policy link must point to a local file, since LocalPath is read from disk; that is
        // what lets it open without a network.
        Assert.Contains("privacy policy", File.ReadAllText(new Uri(game.Device.OpenedLinks.Single()).LocalPath));
        Assert.False(Player.exists);

        game.AcceptPrivacyPolicy().Wait(2);

        Assert.Equal(SceneNames.Garage, game.Scene);
        Assert.True(game.SavedProfile().isConnectedToGooglePlayGames);
        Assert.Equal(["game_started", "game_started_first_time"], game.Events().Order());
        Assert.Equal(SceneNames.Garage, game.Restart().Scene);
    }

    [Fact]
    public void A_newer_policy_is_accepted_once()
    {
        // Lowering the stored version by one makes the accepted policy outdated. If the new
        // acceptance were not saved, the restart would stop at the policy again instead of
        // reaching the garage.
        using var game = Pilot.Start(Profiles.InGarage(money: 777, edit: player => player.privacyPolicyVersion--));

        game.AcceptPrivacyPolicy().Restart();

        Assert.Equal((SceneNames.Garage, 777), (game.Scene, game.Money));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 12)]
    public void A_stored_profile_reaches_the_garage_in_a_few_frames_and_signs_in_only_if_it_did_before(
        bool wasSignedIn, int frames)
    {
        using var game = Pilot.Start(wasSignedIn ? Profiles.InGarage().SignedIn() : Profiles.InGarage());

        Assert.Equal((SceneNames.Garage, wasSignedIn), (game.Scene, SocialPlatform.current.isAuthenticated));
        // The frame count is the limit on start-up cost: 5 frames without a sign-in and 12 with
        // one.
        Assert.InRange(Time.FrameCount, 1, frames);
    }

    [Theory]
    [InlineData("Agree", "en", 3)]
    [InlineData("Agree", "ru", 1)]
    [InlineData("Disagree", "en", 0)]
    public void The_consent_form_is_answered_once_and_decides_which_analytics_hear_of_a_start(
        string answer, string language, int services)
    {
        // The served config switches on one more analytics service, so that agreeing in English
        // reaches three of them while Russian still reaches one.
        using var server = new LoopbackServer().ServeConfig("""{"tiktok_analytics_enabled": true}""");
        using var game = Pilot.Start(
            new PilotSetup { Settings = server.Settings + "isConsentRequired: true", SystemLanguage = language });

        game.Accept().Tap(answer).WaitForScene(SceneNames.Garage).Wait(2);
        Assert.Equal(services, game.Events(service: null).Count(name => name == "game_started"));

        game.Restart().Wait(1);
        // Three events after agreeing are game_started and game_started_first_time from the first
        // run plus game_started from the second. Events reads only the "metrics" service here, so
        // the count is the same in both languages.
        Assert.Equal((SceneNames.Garage, answer == "Agree" ? 3 : 0), (game.Scene, game.Events().Count));
    }

    [Fact]
    public void Achievements_raise_the_counters_and_never_lower_them()
    {
        using var game = Pilot.Start(Profiles
            .InGarage(edit: player => (player.deliveredCargoAmount, player.traveledDistance) = (200, 70))
            .SignedIn()
            .WithProgress(
                (achievement_deliver_250_tons_of_cargo, 100), (achievement_deliver_1000_tons_of_cargo, 30),
                (achievement_drive_50_km, 100), (achievement_complete_20_daily_orders, 12.5), (achievement_repair_road, 100)));

        var player = Player.instance;
        // 30% of 1000 tons gives 300, above both the stored 200 and the 250 of the finished
        // achievement. The 50 km achievement is below the stored 70 and changes nothing, 12.5% of
        // 20 orders is 2.5 and counts as 2, and the road achievement leaves its counter at 0.
        Assert.Equal(
            (300f, 70f, 2, 0),
            (player.deliveredCargoAmount, player.traveledDistance, player.completedCargoTasksCount, player.repairedRoadsCount));
    }

    [Fact]
    public void A_profile_from_before_achievements_is_credited_with_what_it_did()
    {
        var oldSave = B64X.ToDoubleBase64("""
            {
              "gameVersion": "1.1r", "moneyString": "4200", "isGarageTutorialCompleted": true, "repairedRoadsCount": 3,
              "achievementCounter": {"cargoTons": 120}, "savedVehicles": [{"id": 0, "health": 100}]
            }
            """);
        using var game = Pilot.Start(Profiles.NewPlayer with { WriteFiles = () => File.WriteAllText(SaveFile.path, oldSave) });

        // The old save's 120 cargoTons must turn up as progress towards 250, and its finished
        // tutorial and repaired roads must be credited without being done again.
        game.Wait(1.1).Tap("Settings").Tap("Achievements").WaitForText("2 of 15 unlocked").WaitForText("120 / 250");
        Assert.Equal((4200, "1.12.0"), (game.Money, game.SavedProfile().gameVersion));
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("corrupt")]
    public void A_broken_services_database_costs_two_messages_and_no_progress(string trouble)
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 4321).SignedIn());
        IDisposable? otherProgram = null;

        // The database is spoilt between two runs, so the second start is the first to meet the
        // fault. The exclusive lock lasts as long as otherProgram is undisposed, which covers the
        // last restart too.
        game.Restart(whileClosed: () =>
        {
            if (trouble == "locked")
                otherProgram = game.RunSql("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE");
            else
                File.WriteAllText(game.DatabaseFile(), new string('x', 5000));
        });
        Assert.Equal((SceneNames.Garage, false), (game.Scene, SocialPlatform.current.isAuthenticated));
        Assert.InRange(Time.Real, 2, 2.5);
        Player.instance.money += 1;
        Player.instance.Save();

        // The fault is still in place here, so 4322 can come only from the local save.
        Assert.Equal(4322, game.Restart().Money);
        otherProgram?.Dispose();
    }
}
