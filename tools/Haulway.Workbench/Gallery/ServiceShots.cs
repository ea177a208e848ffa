/*
 * Pictures start-up, offers, game services and the off-road club without any real service behind
 * them. Shots joins four methods, each of which prepares a few profiles and yields the shots that
 * share them. Sign-in, scores, progress and cloud saves are part of the setups, while the shop's
 * configuration and the promotions come from two local servers. The instance holds these servers,
 * because the shots are played long after the list is built.
 */
using Haulway.Foundation;
using Haulway.Services;
using static Haulway.Services.SocialIds;

namespace Haulway.Workbench;

/// <summary>Start-up, ads, game services, the bank and the off-road club.</summary>
public sealed class ServiceShots : IShotList
{
    /// <summary>
    /// EveryTip plays this many ads in one game, for offers-tip-1 to offers-tip-8.
    /// </summary>
    private const int TipCount = 8;
    /// <summary>
    /// Appended directly to the server's settings, so those must end in a way that lets another
    /// entry follow.
    /// </summary>
    private const string OtherGames = "otherGames: [{ title: Harbour Crane }, { title: Night Freight }]";

    private static readonly string[] Drivers =
        ["Marta", "Old Joe", "Katya", "Henrik", "Yusuf", "Ines", "Tomas", "Aiko", "Bruno", "Nell"];

    // They serve for as long as the gallery runs.
    private readonly LoopbackServer shop = new LoopbackServer().ServeConfig(
        """{"android_purchasing_enabled": true, "google_play_purchasing_enabled": true, "vantrel_button": true}""");

    /// <summary>
    /// Gets its content only in Offers, and only if there is a test video to serve.
    /// </summary>
    private readonly LoopbackServer promotions = new();

    /// <summary>
    /// The spreads run all four methods at once, so every setup is prepared here, even for shots
    /// that a filter then drops. Only the plays wait until a shot is taken.
    /// </summary>
    public IEnumerable<Shot> Shots => [.. StartUp(), .. Offers(), .. GameServices(), .. Club()];

    private static IEnumerable<Shot> StartUp()
    {
        yield return new("start-privacy-policy", new PilotSetup());
        yield return new("start-analytics-panel", new PilotSetup(), game =>
        {
            // Switches on the one panel and hides its siblings, so the panel is seen without
            // playing through the steps before it.
            foreach (var panel in game.Find("PrivacyPolicyWindow").Children)
                panel.SetActive(panel.Name == "AnalyticsPanel");
        });
        yield return new(
            "start-consent", new PilotSetup { Settings = "isConsentRequired: true" }, game => game.Accept().Frames(5));
        yield return new("start-save-conflict", Profiles.InGarage().SignedIn().WithCloudCopy(cloud =>
        {
            // The cloud save must differ from the local one for a conflict to arise: it is 40 days
            // older and has 26 hours and 5 minutes of play.
            cloud.creationTicks -= TimeSpan.FromDays(40).Ticks;
            cloud.playedTimeTicks = new TimeSpan(1, 2, 5, 0).Ticks;
        }));
    }

    private static IEnumerable<Shot> GameServices()
    {
        // Ranking gives 1,250,000, 875,000, 673,076, 546,875 and 460,526 at the top, so the
        // player's 480,500 comes fifth, with drivers both above and below.
        var player = Profiles.InGarage().SignedIn()
            .WithScores(leaderboard_best_truckers, [.. Ranking(1_250_000), (ServiceSetups.PlayerName, 480_500)])
            .WithProgress(
                (achievement_deliver_the_first_cargo, 100), (achievement_deliver_100_tons_of_cargo, 100),
                (achievement_deliver_250_tons_of_cargo, 64), (achievement_deliver_500_tons_of_cargo, 32),
                (achievement_deliver_1000_tons_of_cargo, 16), (achievement_drive_10_km, 100), (achievement_drive_25_km, 80),
                (achievement_drive_50_km, 40), (achievement_drive_100_km, 20));
        // Has a name but is not signed in, which the sign-in shots need.
        var guest = Profiles.InGarage().WithSettings($"playerName: {ServiceSetups.PlayerName}");

        yield return new("services-menu", guest, game => game.Tap("Settings"));
        yield return new("services-sign-in", guest, game => game.Tap("Settings").Tap("SignIn").Frames(5));
        yield return new("services-sign-in-failed", guest, game => game.Tap("Settings").Tap("SignIn").Tap("Cancel"));
        // Goes the same way as the failed sign-in, but waits until the sync error is on the
        // screen.
        yield return new("services-sync-failed", guest, game =>
            game.Tap("Settings").Tap("SignIn").Tap("Cancel").WaitForText(Localization.GetString("SyncError")));
        yield return new("services-why-sign-in", guest, _ => SocialPlatformAuthenticationConsent.Show("", null));
        yield return new("services-leaderboard", player, game => game.Tap("Settings").Tap("Leaderboard").Wait(1));
        yield return new(
            "services-leaderboard-unranked",
            Profiles.InGarage().SignedIn().WithScores(leaderboard_best_truckers, [.. Ranking(1_250_000)]),
            ShowUnranked);
        // Deletes the saved game first, so that the list is pictured empty.
        yield return new("services-no-saved-games", player, game =>
            game.Wait(2).Tap("Settings").Tap("SavedGames").Tap("Delete").Accept().Frames(5));
        yield return new("services-achievements", player, game => game.Tap("Settings").Tap("Achievements").Frames(5));
        yield return new("services-saved-games", player, game => game.Wait(2).Tap("Settings").Tap("SavedGames").Frames(5));
        yield return new(
            "services-review", guest.WithSettings("storeUrl: https://store.example"), _ => ReviewUtility.RequestReview(_ => { }));
    }

    private static IEnumerable<Shot> Club()
    {
        var guest = Profiles.AtOffroadClub();
        // Builds on the guest, who stays signed out for the first shot. The player's 3,215 comes
        // fourth on the desert route, after 6,480, 4,536 and 3,489, and stands alone on the dirt
        // route.
        var member = guest.SignedIn()
            .WithScores(leaderboard_offroad_route__desert, [.. Ranking(6_480), (ServiceSetups.PlayerName, 3_215)])
            .WithScores(leaderboard_offroad_route__dirt, (ServiceSetups.PlayerName, 12_345));

        yield return new("club-signed-out", guest, game => game.OpenOffroadClub());
        yield return new("club", member, game => game.OpenOffroadClub());
        yield return new("club-leaderboard", member, game => game.OpenOffroadClub().TapInRow(1, "Leaderboard").Frames(5));
        yield return new("club-leaderboard-empty", member, game => game.OpenOffroadClub().TapInRow(2, "Leaderboard").Frames(5));
    }

    // The local services rank every score that they hold, so this row has to be asked for.
    private static void ShowUnranked(Pilot game) => game.Tap("Settings").Tap("Leaderboard").Wait(1)
        .Find("LeaderboardWindow").Require<SocialLeaderboardWindow>()._warningRowObject.SetActive(true);

    private static IEnumerable<string> EveryTip(Pilot game)
    {
        for (var tip = 1; tip <= TipCount; tip++)
        {
            // All tips are taken in one game, so each round waits until the card can be tapped
            // again after the last ad.
            game.WaitUntil(() => game.CanTap("MoneyForAd")).Tap("MoneyForAd");
            yield return $"{tip}";
            // Runs only after the picture, and ends the ad so that the next round can begin.
            game.SkipAd();
        }
    }

    /// <summary>
    /// Scores fall from the best by 7 / (7 + 3i): the second driver has 70% of it and the tenth
    /// 7/34. Multiplying first means that the whole-number division loses no more than a fraction
    /// of a point.
    /// </summary>
    private static IEnumerable<(string, long)> Ranking(long best) => Drivers.Select((name, i) => (name, best * 7 / (7 + 3 * i)));

    private IEnumerable<Shot> Offers()
    {
        var broke = Profiles.InGarage(money: 120);
        // Adds the shop and the other games to the same poor player, while the plain ad shots go
        // without them.
        var customer = broke.WithSettings(shop.Settings + OtherGames);

        yield return new("offers", customer);
        yield return new("offers-ad-card", broke, game => game.Tap("MoneyForAd").Wait(1));
        // Differs from the shot before only in its wait, which is long enough for the reward to be
        // due.
        yield return new("offers-ad-card-rewarded", broke, game => game.Tap("MoneyForAd").Wait(5));
        yield return new("offers-no-ad", broke.WithSettings("platform: web"), game => game.Tap("MoneyForAd").Frames(2));
        yield return new("offers-tip", broke) { Series = EveryTip };
        yield return new("offers-other-games", customer, game => game.Tap("OtherGames"));
        yield return new("offers-bank", customer, game => game.Tap("Bank").Frames(5));
        yield return new("offers-store-sheet", customer, game => game.Tap("Bank").Tap("money_bundle/Buy"));
        // Without the video the shot is left out of the list, so it does not count as a failure.
        if (TestVideo.Bytes != null)
        {
            // The player prepares the video outside the game's own time, hence the special waits.
            // The card is tapped only once the video is ready, and the picture waits for the
            // button to continue.
            yield return new("offers-promo-video", broke.WithSettings(promotions.ServePromotions(1).Settings), game => game
                .WaitForOutsideWorld(() => Sdks.videoPlayer.isPrepared)
                .Tap("MoneyForAd")
                .WaitForOutsideWorld(() => game.CanTap("PromoVideo/Continue")));
        }
    }
}
