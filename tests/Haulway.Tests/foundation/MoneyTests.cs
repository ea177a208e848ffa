/*
 * Checks how the balance changes and which gains reach the leaderboard. StartOnTheBoard signs the
 * player in with a known score, the test changes the money, and ScoreOf asks the social platform
 * for the result, so that expected scores are ScoreBefore plus the reported gain.
 */
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;

namespace Haulway.Tests.Foundation;

public sealed class MoneyTests
{
    private const long ScoreBefore = 70;

    /// <summary>
    /// A gain of 499,999 counts and one of 500,000 does not; a loss reports nothing. The last two
    /// rows show a limit on the balance itself: 999 is reported on reaching 999,999,999, but a gain
    /// of 1000 that reaches 1,000,000,000 is not.
    /// </summary>
    [Theory]
    [InlineData(1000, 1001, 1)]
    [InlineData(1000, 500_999, 499_999)]
    [InlineData(1000, 501_000, 0)]
    [InlineData(1000, 400, 0)]
    [InlineData(999_999_000, 999_999_999, 999)]
    [InlineData(999_999_000, 1_000_000_000, 0)]
    public void Only_a_believable_gain_is_added_to_the_leaderboard(int before, int after, long reported)
    {
        using var game = StartOnTheBoard(before);

        Player.instance.money = after;

        Assert.Equal((after, ScoreBefore + reported), (game.Money, ScoreOf(game)));
    }

    [Fact]
    public void Bought_money_is_announced_but_stays_off_the_leaderboard()
    {
        using var game = StartOnTheBoard(1000);
        var changes = 0;
        Player.instance.MoneyChanged += () => changes++;

        Player.instance.AddMoneyForDonate(5000);

        Assert.Equal((6000, 1, ScoreBefore), (game.Money, changes, ScoreOf(game)));
    }

    [Fact]
    public void No_gain_wraps_a_fortune_into_debt_and_a_restart_takes_none_of_it()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: int.MaxValue - 10));

        // The balance is 10 below the limit of int, so adding 100 without a cap would wrap to a
        // negative number.
        RewardWindow.Show(null, 100, "Delivered", null, isDoubleRewardByAds: false);
        Assert.Equal(int.MaxValue, game.Tap("RewardWindow/Accept").Money);
        Player.instance.AddMoneyForDonate(5000);

        Assert.Equal(int.MaxValue, game.Restart().Money);
    }

    [Theory]
    [InlineData(-3, 250)]
    [InlineData(int.MaxValue, 1250)]
    public void A_saved_debt_is_forgiven_and_an_impossible_bonus_level_pays_like_the_nearest_real_one(int level, int bonus)
    {
        using var server = new LoopbackServer();
        // Zero ticks put the last bonus far in the past, so one is due. The debt is set to zero
        // first, which makes the final balance equal to the bonus alone.
        using var game = Pilot.Start(Profiles
            .InGarage(money: int.MinValue, edit: player => (player.dailyBonusLevel, player.lastDailyBonusTicks) = (level, 0))
            .WithSettings(server.Settings));

        game.WaitForText(Localization.GetString("SaveRepaired")).Tap("PopupDialog/Accept");
        Assert.Equal(bonus, game.Tap("MoneyForAd").WatchAd().Money);
    }

    private static Pilot StartOnTheBoard(int money) => Pilot.Start(
        Profiles.InGarage(money).SignedIn()
            .WithScores(SocialIds.leaderboard_best_truckers, (ServiceSetups.PlayerName, ScoreBefore)));

    private static long ScoreOf(Pilot game)
    {
        SocialScore? score = null;
        // The report travels apart from the change of money, so it gets half a second to arrive.
        // The score itself comes through a callback, and null means that it has not come yet.
        game.Wait(0.5);
        SocialPlatform.current.LoadPlayerScore(
            SocialIds.leaderboard_best_truckers, SocialTimeScope.AllTime, loaded => score = loaded);
        game.WaitUntil(() => score is not null);
        return score!.value;
    }
}
