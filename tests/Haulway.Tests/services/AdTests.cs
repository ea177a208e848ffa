/*
 * Plays through the places where the game offers or shows an ad: the garage bonus, repairs,
 * delivery rewards, help on the road and the interstitial before a drive. WatchAd sees an ad
 * through to its reward and SkipAd leaves it early, so a test can compare the money or the truck
 * after each. The platform setting decides whether there are ads at all, and in the editor they
 * are dialogs.
 */
using Haulway.Driving;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;

namespace Haulway.Tests.Services;

public sealed class AdTests
{
    [Fact]
    public void With_default_settings_a_poor_player_is_paid_for_an_ad_but_not_for_skipping_it()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 499));
        Assert.False(game.IsShown("Bank") || game.IsShown("OtherGames"));

        game.Tap("MoneyForAd").Wait(3).SkipAd();
        Assert.Equal(499, game.Money);
        game.Tap("MoneyForAd").WatchAd().WaitForText("+ $250");

        Assert.Equal((749, 1, false), (game.Money, Player.instance.dailyBonusLevel, game.IsShown("MoneyForAd")));
        // The skipped ad leaves no event; only the completed one is recorded.
        Assert.Equal(["game_started", "rewarded_ad_completed"], game.Events());
    }

    [Fact]
    public void Where_there_are_no_ads_the_offer_to_a_poor_player_says_so_when_pressed()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 499).WithSettings("platform: web"));

        Assert.True(game.Tap("MoneyForAd").ShowsKey("NoAdToShow"));
        Assert.Equal((499, true), (game.Wait(2).Money, game.CanTap("MoneyForAd")));
    }

    [Fact]
    public void The_daily_bonus_grows_for_five_days_starts_again_and_ignores_the_devices_clock()
    {
        using var server = new LoopbackServer();
        using var game = Pilot.Start(Profiles.InGarage(money: 10_000).WithSettings(server.Settings));
        var bonuses = new List<int>();

        for (var day = 0; day < 6; day++)
        {
            // A year more on the device's clock brings no new offer. Only the server's date, moved
            // on by one day below, does.
            Assert.False(game.Restart(TimeSpan.FromDays(365)).Wait(0.2).IsShown("MoneyForAd"));
            server.Now += TimeSpan.FromDays(1);
            var before = game.Restart().Money;
            bonuses.Add(game.Tap("MoneyForAd").WatchAd().Money - before);
        }

        // The bonus rises by 250 a day up to 1250 on the fifth, and the sixth day begins again at
        // 250.
        Assert.Equal([250, 500, 750, 1000, 1250, 250], bonuses);
    }

    [Fact]
    public void The_map_repairs_the_truck_of_a_player_without_money_for_an_ad()
    {
        // Taking away exactly the player's own money leaves zero, so the repair can only be had
        // for the ad.
        using var game = Pilot.Start(Profiles.AtOffroadClub(
            new RigChoice { Tune = truck => truck.health = 40 }, player => player.AddMoneyForDonate(-player.money)));

        game.ReadMessages().Tap("Repair").Accept().WatchAd();

        Assert.Equal((0, 100), (game.Money, game.Truck.health));
    }

    [Fact]
    public void A_delivery_pays_half_as_much_again_for_an_ad_and_earns_the_first_achievement()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Coal", amount: 4).SignedIn());
        game.UnloadCargo().WaitUntil(() => game.CanTap("ShowAd"));
        var (before, reward) = (game.Money, int.Parse(game.TextOf("RewardWindow/Amount")["+ $".Length..]));

        // Skipping pays nothing and leaves the offer open for a second try. The balance was read
        // before any reward was paid, so the whole gain is one and a half times the amount shown.
        game.Tap("ShowAd").SkipAd().Tap("ShowAd").WatchAd();
        Assert.Equal(before + (int)Math.Round(reward * 1.5), game.Money);

        game.DriveToFinish().WaitForScene(SceneNames.Map).ReadMessages().Tap("Settings").Tap("Achievements");
        game.WaitForText("1 of 15 unlocked");
    }

    [Fact]
    public void A_stranded_player_without_money_is_helped_for_an_ad_at_the_start_and_out_on_the_road()
    {
        using var game = Pilot.Start(Profiles.OnRoad(money: 0));

        // The tank is almost but not quite empty, so the offer is tested for a trace of fuel as
        // well as for none.
        Game.vehicleController!.fuel = 0.0001f;
        game.Press(Key.I).WaitForText(Localization.GetString("RefuelForAd")).Accept().WatchAd();
        game.DriveUntil(() => game.TruckX > 10);
        Game.vehicleController.fuel = 0.0001f;
        game.WaitForText(Localization.GetString("OutOfFuel")).Tap("ShowAd");
        var x = game.TruckX;
        // The ad is still open here, and the truck must not roll on behind it.
        Assert.Equal(x, game.Wait(2).TruckX);
        game.WatchAd();
        Assert.InRange(game.Truck.fuel, game.Truck.fuelCapacity - 1, game.Truck.fuelCapacity);

        Game.vehicleController.health = 0;
        // The event is raised by hand, because setting health to zero from outside is not a crash.
        Events.Destroyed!();
        Assert.Equal(50, game.Tap("DestroyedWindow/ShowAd").WatchAd().Truck.health);
    }

    /// <summary>
    /// With ads the map stays until the ad is closed. On the web there is none to show, and that
    /// failure must let the drive begin just the same.
    /// </summary>
    [Theory]
    [InlineData("android", true)]
    [InlineData("web", false)]
    public void The_road_after_loading_begins_once_the_interstitial_is_closed_or_has_failed(string platform, bool hasAds)
    {
        using var game = Pilot.Start(Profiles.OnMap(edit: player =>
        {
            player.companyIndex = MapPlay.IndexOf("CoalMine");
            (player.isInterstitialAdEnabled, player.deliveredCargoAmount) = (true, 5);
        }).WithSettings($"platform: {platform}"));
        game.Exports("CoalMine", "Coal").amount = 20;
        // A loading trip has to be completed first, since the interstitial belongs to the
        // departure that follows it.
        game.StartLoading("Coal").LoadCargo(1).DriveToFinish().WaitForScene(SceneNames.Map).ReadMessages();

        game.Tap("DirectionArrow0");
        Assert.Equal(hasAds, game.Wait(0.5).Scene == SceneNames.Map);
        if (hasAds)
            game.WatchAd();

        game.WaitForScene(SceneNames.Game);
        Assert.Equal(hasAds, game.Events().Contains("interstitial_ad_shown"));
    }

    [Fact]
    public void An_ad_that_is_not_loaded_or_is_asked_for_too_early_reports_a_failure()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var failures = new List<string>();

        // The closing callback writes to the same list, so an ad wrongly reported as closed would
        // spoil the comparison below.
        AdsManager.ShowInterstitialAd(_ => failures.Add("closed"), failures.Add);
        // This platform object is newly made and has not been initialised, so it has to answer
        // through the failure callback.
        new CleverAdsSolutionsPlatform(default, null).ShowRewardedAd(null, null, failures.Add);

        Assert.Equal(["No ad is loaded", "CAS is not initialized"], failures);
    }

    [Fact]
    public void In_the_editor_ads_are_dialogs_that_take_their_time_to_load()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 0).WithSettings("platform: editor"));
        Assert.False(game.Wait(6.5).CanTap("MoneyForAd"));
        // Closing the dialog pays nothing and uses up the loaded ad, so the next press comes
        // before another is ready.
        game.Tap("MoneyForAd").WaitForText("Rewarded ad").Tap("Close");

        // This must be set before the next tap, which is meant to log an error.
        game.ToleratesErrors = true;
        Assert.Contains("Rewarded ad is not loaded", game.Tap("MoneyForAd").LogLines);

        Assert.Equal(250, game.Wait(5).Tap("MoneyForAd").WaitForText("Rewarded ad").Accept().Money);
    }
}
