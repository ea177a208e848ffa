/*
 * Tests what the map's buttons do with a load, a damaged truck or an empty purse: garage, repair,
 * unloading, arrows and quitting. Each test starts its own Pilot on the map and sets money, cargo
 * or road health. It then taps as a player would and checks the shared state in Game and Player.
 * Several outcomes depend on the platform setting, because the web has no ads.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

public sealed class MapButtonTests
{
    [Fact]
    public void From_a_town_the_garage_is_free_but_a_load_is_given_up_only_after_a_question()
    {
        using var game = Pilot.Start(Profiles.OnMap()).ReadMessages().PretendToCarry("Coal", 5.84f);
        Assert.Equal("Coal 5.8 t", game.TextOf("Cargo"));

        // The first tap is answered with Close, which must keep both the load and the map, so that
        // the second tap can ask again.
        game.Tap("Garage").Tap("Close").Tap("Garage").Accept().WaitForScene(SceneNames.Garage);

        Assert.Equal((1500, null), (game.Money, Game.cargo));
    }

    [Theory]
    [InlineData(5000, "android")]
    [InlineData(100, "android")]
    [InlineData(100, "web")]
    public void From_anywhere_else_the_truck_is_towed_to_the_nearest_town_for_a_fee_an_ad_or_where_there_are_none_for_nothing(
        int money, string platform)
    {
        using var game = Pilot.Start(Profiles.OnMap(money: money).WithSettings($"platform: {platform}"))
            .RevisitMap(at: "SteelMill").ReadMessages();
        // A road length of 0.5 would cost 1000. The rows rely on the fee lying above 100 and at
        // most 5000, so that one player can pay and the others cannot.
        var fee = Maths.RoundToInt(game.RoadBetween("SteelMill", "Drywell").length * 2000);
        var (canPay, hasAds) = (money >= fee, platform != "web");
        Assert.False(game.IsShown("Repair"));

        // There are three ways through: with 5000 the fee is asked and paid, with 100 on android
        // the lack of money leads to an ad, and with 100 on the web the tow is offered for 0.
        game.Tap("Garage").WaitForText(canPay || !hasAds
            ? Localization.GetString("MoveToCity", canPay ? fee : 0)
            : Localization.GetString("NotEnoughMoney")).Accept();
        if (!canPay && hasAds)
            game.WatchAd();
        // The restart shows that the new town and the money were saved, not just held in memory.
        game.WaitForScene(SceneNames.Garage).Wait(2).Restart();

        Assert.Equal((SceneNames.Garage, MapPlay.IndexOf("Drywell")), (game.Scene, Player.instance.companyIndex));
        Assert.Equal(canPay ? money - fee : money, game.Money);
    }

    [Fact]
    public void The_club_repairs_a_truck_as_a_town_does()
    {
        using var game = Pilot.Start(Profiles.OnMap(rig: new() { Tune = truck => truck.health = 40 }))
            .RevisitMap(at: "OffroadClub");

        game.ReadMessages().Tap("Repair").Accept();

        // The 60 missing points of health cost 12 percent of the truck's price, so a truck worth
        // 5000 would pay 600.
        Assert.Equal((100, 1500 - game.Truck.price * 12 / 100), (game.Truck.health, game.Money));
        Assert.True(game.Tap("Repair").ShowsKey("RepairIsNotRequired"));
    }

    [Theory]
    [InlineData(0, CargoHandlingData.TargetType.RoadRepair)]
    [InlineData(100, CargoHandlingData.TargetType.ProductionCompany)]
    public void Asphalt_goes_to_a_closed_road_before_the_town_that_buys_it(int roadHealth, CargoHandlingData.TargetType target)
    {
        using var game = Pilot.Start(Profiles.OnMap());
        // Zero health closes the road beside the town and gives the asphalt a second taker. At 100
        // the road needs none and the town gets it.
        game.RoadBetween("Millbrook", "GrainFarm").health = roadHealth;

        game.PretendToCarry("HotAsphalt", 5).StartUnloading();

        Assert.Equal(target, ((CargoHandlingData)Game.gameModeData!).targetType);
    }

    [Fact]
    public void A_load_that_completes_an_order_is_paid_with_its_reward()
    {
        using var game = Pilot.Start(Profiles.Carrying("Coal", amount: 5)).RevisitMap(at: "FreightDepot");
        var orders = game.World().freightCompanyState.orders;
        orders.Clear();
        // The order wants 4 and the truck brings 5. The money afterwards is exactly 1500 plus
        // 3200, so the surplus earns nothing extra, and the finished order leaves the list.
        orders.Add(new FreightCompanyState.Order(Game.cargo!.id, targetCargoAmount: 4, reward: 3200));

        game.Deliver();

        Assert.Equal(1500 + 3200, game.Money);
        Assert.Empty(orders);
    }

    [Fact]
    public void A_load_that_nobody_here_wants_can_be_given_up()
    {
        using var game = Pilot.Start(Profiles.OnMap()).PretendToCarry("Logs", 7.6f).ReadMessages();
        // Pieces are rounded here to a whole number, 7.6 to 8, where tonnes keep one decimal.
        Assert.Equal("Logs 8 pc", game.TextOf("Cargo"));

        Assert.True(game.Tap("UnloadCargo").ShowsKey("CancelCargo"));
        game.Accept();

        Assert.Null(Game.cargo);
        Assert.False(game.IsShown("Cargo") || game.IsShown("UnloadCargo"));
    }

    /// <summary>
    /// The first row has just loaded and has delivered before, so the ad comes. The second has
    /// delivered nothing yet, and the third comes from a road and not from loading.
    /// </summary>
    [Theory]
    [InlineData(Game.GameModeType.Loading, 6, true)]
    [InlineData(Game.GameModeType.Loading, 0, false)]
    [InlineData(Game.GameModeType.FreeRide, 6, false)]
    public void An_ad_comes_only_before_the_first_road_of_a_load_and_never_before_the_first_delivery(
        Game.GameModeType lastDrive, float tonnesDelivered, bool hasAd)
    {
        using var game = Pilot.Start(Profiles.Carrying("Coal")).ReadMessages();
        (Game.gameModeType, Player.instance.deliveredCargoAmount, Player.instance.isInterstitialAdEnabled) =
            (lastDrive, tonnesDelivered, true);
        // An ad is loaded in all rows, so where none appears the rule held it back and not a lack
        // of ads.
        AdsManager.LoadInterstitialAd();

        Assert.Equal(hasAd, game.Wait(2).Tap(Map.ArrowName + 0).Wait(1).IsShown("AdCard"));

        (hasAd ? game.WatchAd() : game).WaitForScene(SceneNames.Game);
        // With or without an ad, the tap must still lead to the road it was meant for.
        Assert.Equal(MapPlay.IndexOf("CoalMine"), Assert.IsType<FreeRideData>(Game.gameModeData).targetCompanyId);
    }

    [Fact]
    public void Quitting_asks_first()
    {
        using var game = Pilot.Start(Profiles.OnMap()).ReadMessages().Tap("Quit");
        Assert.False(Application.IsQuitRequested);
        game.Accept();
        Assert.True(Application.IsQuitRequested);
    }
}
