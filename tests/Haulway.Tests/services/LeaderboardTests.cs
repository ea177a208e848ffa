/*
 * Runs whole games through Pilot to check the leaderboard window, the services' own score screen
 * and the sending of achievements. A test chooses a profile and seeded scores, acts by taps and
 * waits, and then reads labels and counts by object name. Two tests go past the screens: one asks
 * SocialPlatform for a score directly, and one replaces Sdks.gameServices with a wrapper that
 * collects reports so that the test can answer them itself.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;
using static Haulway.Services.SocialIds;

namespace Haulway.Tests.Services;

public sealed class LeaderboardTests
{
    private const string Me = ServiceSetups.PlayerName;

    /// <summary>
    /// Scores fall by one per driver, from 1 234 567 for the first to 1 234 508 for the sixtieth.
    /// No two are equal, so the order is fixed, and a player with 7 comes 61st.
    /// </summary>
    private static readonly (string, long)[] SixtyRivals =
        [.. Enumerable.Range(1, 60).Select(n => ($"Driver {n}", 1_234_568L - n))];

    [Fact]
    public void The_window_loads_page_after_page_and_pins_the_player_until_their_row_arrives()
    {
        using var game = Pilot.Start(
            Profiles.InGarage().SignedIn().WithScores(leaderboard_best_truckers, [.. SixtyRivals, (Me, 7)]));

        game.Tap("Settings").Tap("Leaderboard").Wait(1);
        // Of 61 scores only the first 25 have rows yet, so the player's own row is missing and
        // OwnScore has to show it.
        Assert.Equal((25, "1. Driver 1 $ 1 234 567"), (game.FindAll("Score").Count, game.TextOf("Score")));
        Assert.Equal("61. Robin $ 7", game.TextOf("OwnScore"));

        game.ScrollUntil("LeaderboardWindow/Scroll", "60. Driver 60").Wait(1)
            .Tap("LeaderboardWindow/Close").Tap("Leaderboard").Wait(1);

        var rows = game.FindAll("Score").Select(row => row.RequireInChildren<Label>()).ToList();
        Assert.Equal(61, rows.Count);
        // Exactly one row may be red, and it must be the player's.
        Assert.Equal(["61. Robin"], rows.Where(row => row.Color == new Color(1, 0, 0, 1)).Select(row => row.Text));
        Assert.False(game.IsShown("OwnScore"));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void The_services_write_the_best_truckers_money_as_the_games_own_list_does_on_every_system(string culture)
    {
        // German formatting groups digits with dots, so the spaces expected below fail if the
        // system's culture leaks into either text.
        using var game = Pilot.Start(
            Profiles.InGarage().SignedIn().WithScores(leaderboard_best_truckers, (Me, 1_234_567)) with { Culture = culture });
        SocialScore? score = null;

        game.Wait(0.5);
        SocialPlatform.current.LoadPlayerScore(leaderboard_best_truckers, SocialTimeScope.AllTime, loaded => score = loaded);
        game.WaitUntil(() => score is not null).Tap("Settings").Tap("Leaderboard").Wait(1);

        Assert.Equal(("$ 1 234 567", "1. Robin $ 1 234 567"), (score!.formattedValue, game.TextOf("Score")));
    }

    [Fact]
    public void Earnings_add_up_on_the_board_under_a_name_that_is_only_ever_text()
    {
        const string Name = "<color=#ff0000>x'); DROP TABLE scores; --";
        using var game = Pilot.Start(
            Profiles.InGarage(edit: player => player.isConnectedToGooglePlayGames = true)
                .WithSettings($"playerName: \"{Name}\""));
        game.Tap("Settings").Tap("Leaderboard").WaitForText(Localization.GetString("LoadingError")).Restart();

        // The two rises are half a second apart. The board must show 300 + 900 = 1 200, not the
        // last rise or the larger one.
        Player.instance.money += 300;
        game.Wait(0.5);
        Player.instance.money += 900;
        game.Wait(0.5).Tap("Settings").Tap("Leaderboard").Wait(0.5);

        Assert.Equal($"1. {Name} $ 1 200", game.TextOf("Score"));
    }

    [Fact]
    public void The_services_own_screen_pages_and_keeps_its_periods_apart()
    {
        using var game = Pilot.Start(
            Profiles.AtOffroadClub().SignedIn().WithScores(leaderboard_offroad_route__dirt, SixtyRivals));
        // A day later the seeded scores have left the period shown first, but still count for the
        // week.
        game.Clock.Advance(TimeSpan.FromDays(1));

        game.OpenOffroadClub().TapInRow(0, "Leaderboard").WaitForText("Nobody has set a record yet");
        game.Tap("Weekly").WaitForText("Driver 25").Tap("More").WaitForText("Driver 50").Tap("More").WaitForText("Driver 60");

        Assert.Equal((60, false), (game.FindAll("Score").Count, game.IsShown("More")));
    }

    [Fact]
    public void A_batch_of_achievements_is_sent_in_turn_and_ends_when_a_report_is_never_answered()
    {
        using var game = Pilot.Start(Profiles.InGarage().SignedIn());
        var reports = new List<(double Percent, Action<bool> Answer)>();
        Sdks.gameServices = Tampering.With(
            Sdks.gameServices,
            nameof(IGameServicesSdk.ReportProgress),
            call => reports.Add(((double)call[1]!, (Action<bool>)call[2]!)));

        AchievementLadder.drivenKilometres.Report(15);
        game.Wait(1);
        // Only one report may be out while its answer is pending. The refusal lets the batch go on
        // to the second, which then waits 31 seconds; its late answer must not bring a third.
        Assert.Single(reports).Answer(false);
        game.Wait(31);
        reports[1].Answer(true);
        game.Wait(1);

        Assert.Equal([100, 60], reports.Select(report => report.Percent));
    }
}
