/*
 * Drives a whole game through Pilot to check when players are asked for a review and when
 * analytics events are sent. The review tests watch for ReviewCard and then compare the links the
 * device recorded with the configured storeUrl. The analytics test puts a Tampering proxy in
 * Sdks.appAnalytics to hold back one service's ready callback, then steps time and reads the event
 * file through Events.
 */
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;
using Vantrel.Analytics;

namespace Haulway.Tests.Services;

public sealed class ReviewAndAnalyticsTests
{
    /// <summary>
    /// In the first row 520 comes up 4 days after the asking at 20, inside the 5-day cooldown, and
    /// is asked for only 2 days later. In the second, 600 passes both 20 and 500 but uses them up
    /// in one asking, so 700 stays silent.
    /// </summary>
    [Theory]
    [InlineData(new[] { 19, 20, 30, 520, 520, 900 }, new[] { 0, 0, 3, 1, 2, 30 }, new[] { 20, 520 })]
    [InlineData(new[] { 600, 700 }, new[] { 0, 30 }, new[] { 600 })]
    public void A_review_is_asked_for_once_a_milestone_and_not_within_the_cooldown(int[] tonnes, int[] daysLater, int[] askedAt)
    {
        using var game = Pilot.Start(Profiles.InGarage().WithSettings("storeUrl: https://store.example/haulway"));
        var asked = new List<int>();

        foreach (var (delivered, days) in tonnes.Zip(daysLater))
        {
            game.Restart(TimeSpan.FromDays(days));
            ReviewUtility.TryRequestReview(delivered, [20, 500], TimeSpan.FromDays(5));
            if (!game.Frames(2).IsShown("ReviewCard"))
                continue;
            asked.Add(delivered);
            game.Tap("Review");
        }

        Assert.Equal(askedAt, asked);
        Assert.Equal(askedAt.Select(_ => "https://store.example/haulway"), game.Device.OpenedLinks);
    }

    [Fact]
    public void The_delivery_that_passes_twenty_tonnes_brings_up_the_review_card_once_its_reward_is_taken()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Coal", amount: 4).WithSettings("storeUrl: https://store.example"));
        // With the 4 unloaded below this makes 22, just past the milestone of 20.
        Player.instance.deliveredCargoAmount = 18;

        Assert.False(game.UnloadCargo().IsShown("ReviewCard"));
        game.Tap("RewardWindow/Accept").Tap("ReviewCard/Close").DriveToFinish().WaitForScene(SceneNames.Map);

        Assert.Empty(game.Device.OpenedLinks);
    }

    [Fact]
    public void Events_wait_for_the_slowest_service_and_then_go_one_a_second_with_their_parameters()
    {
        // Set by the proxy when the game asks for the dependency check, so the test decides when
        // that service becomes ready.
        Action<IAppAnalyticsSdk.DependencyStatus> becomeReady = null!;
        using var game = Pilot.Start(Profiles.InGarage() with
        {
            BeforeFirstFrame = () => Sdks.appAnalytics = Tampering.With(
                Sdks.appAnalytics,
                nameof(IAppAnalyticsSdk.CheckAndFixDependencies),
                call => becomeReady = (Action<IAppAnalyticsSdk.DependencyStatus>)call[0]!),
        });
        Analytics.instance!.ReportEvent("bought", new() { ["id"] = "wallet" });
        Analytics.instance.Initialize(isConsentGranted: true);
        Assert.Empty(game.Wait(3).Events(service: null));

        becomeReady(IAppAnalyticsSdk.DependencyStatus.Available);

        Assert.Equal(["game_started"], game.Wait(0.9).Events());
        // This is 1.2 seconds after readiness, so the second event has followed the first, each
        // written once for each of two services.
        Assert.Equal(["game_started", "game_started", "bought wallet", "bought wallet"], game.Wait(0.3).Events(service: null));
    }
}
