/*
 * Checks dialogs, passing notices and the reward window by tapping through a running game. Each
 * test gets its own game and its own list of done actions, because xUnit constructs the class anew
 * for each; Note makes an action that adds its name to that list, so the list shows which actions
 * ran and in what order.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.Foundation;

public sealed class PopupTests : IDisposable
{
    private readonly Pilot game = Pilot.Start(Profiles.InGarage(money: 0));
    private readonly List<string> done = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Dialogs_wait_their_turn_and_each_runs_only_its_own_action()
    {
        // The follow-up is requested while the first dialog is being accepted, when "Second" is
        // already waiting, and still comes before it.
        PopupDialog.Show("First", () => PopupDialog.Show("Follow-up", Note("follow-up"), showCloseButton: false),
            Note("first closed"));
        PopupDialog.Show("Second", Note("second"), Note("second closed"));
        Assert.False(game.Frames().CanTap("Settings"));

        Assert.Equal("Follow-up", game.Accept().TextOf("PopupDialog"));
        Assert.False(game.IsShown("PopupDialog/Close"));
        Assert.Equal("Second", game.Accept().TextOf("PopupDialog"));
        game.Tap("Close");

        // "first closed" and "second" are missing because a dialog runs either its accept or its
        // close action, not both.
        Assert.Equal(["follow-up", "second closed"], done);
        Assert.False(PopupDialog.isActive);
    }

    [Fact]
    public void A_notice_lasts_a_second_of_game_time_from_its_last_text_and_blocks_nothing()
    {
        PopupMessage.Show("First");
        game.Wait(0.8);
        PopupMessage.Show("Second");
        // The condition is false from the start, so this notice must neither appear nor displace
        // "Second".
        PopupMessage.ShowWhile("Never", () => false);
        // Three seconds pass with game time stopped and must not use up the notice. After that 0.9
        // seconds leave it shown, and 0.2 more take it past one second.
        Time.Scale = 0;
        game.Wait(3);
        Time.Scale = 1;

        Assert.Equal("Second", game.Wait(0.9).TextOf("PopupMessage"));
        Assert.True(game.CanTap("Settings"));
        Assert.False(game.Wait(0.2).IsShown("PopupMessage"));
    }

    [Fact]
    public void The_tap_that_ends_a_blocking_notice_does_not_reach_what_lies_behind()
    {
        // The point is taken while the button is still reachable; the later tap lands on the same
        // place with the notice over it.
        var settings = game.PointOf("Settings");
        PopupMessage.ShowUntilClick("Read me");
        Assert.True(game.Wait(3).IsShown("PopupMessage"));

        game.TapAt(settings);
        Assert.False(game.IsShown("PopupMessage") || game.IsShown("SettingsWindow"));

        PopupMessage.Show("Timed");
        Assert.True(game.CanTap("Settings"));
    }

    /// <summary>
    /// Halves are rounded to the even number: 101 gives 151.5 and 152, 103 gives 154.5 and 154, 105
    /// gives 157.5 and 158.
    /// </summary>
    [Theory]
    [InlineData(101, 152)]
    [InlineData(103, 154)]
    [InlineData(105, 158)]
    public void A_watched_ad_raises_the_reward_by_half_and_a_skipped_one_leaves_the_offer(int reward, int raised)
    {
        RewardWindow.Show(null, reward, "Delivered", Note("accepted"), isDoubleRewardByAds: true);
        Assert.Equal($"+ ${raised} (1.5x)", game.TextOf("ShowAd"));
        game.Tap("ShowAd").SkipAd();
        Assert.Equal(0, Player.instance.money);

        // The restart shows that the raised reward reached the save and not just the running game.
        game.Tap("ShowAd").WatchAd().Frames(5).Restart();

        Assert.Equal(raised, Player.instance.money);
        Assert.Equal(["accepted"], done);
    }

    [Fact]
    public void A_reward_taken_while_an_ad_is_on_its_way_is_paid_once()
    {
        RewardWindow.Show(null, 100, "Delivered", Note("accepted"), isDoubleRewardByAds: true);
        var window = Scenes.Find<RewardWindow>()!;

        // The methods are called directly, since the ad covers the window for taps. Accept comes
        // twice, and the ad may still show up afterwards; neither may pay a second time or raise
        // the 100.
        window.ShowAd();
        window.Accept();
        window.Accept();
        if (game.Wait(1).IsShown("AdCard"))
            game.WatchAd().Wait(1);

        Assert.Equal(100, Player.instance.money);
        Assert.Equal(["accepted"], done);
    }

    [Fact]
    public void A_player_without_ads_gets_the_raised_reward_at_once()
    {
        Player.instance.noAds = true;
        RewardWindow.Show(null, 100, "Delivered", null, isDoubleRewardByAds: true);
        Assert.False(game.IsShown("ShowAd"));

        game.Tap("RewardWindow/Accept");

        Assert.Equal(150, Player.instance.money);
    }

    private Action Note(string what) => () => done.Add(what);
}
