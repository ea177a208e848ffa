/*
 * Checks how the world is written to a save and how saves that are old, damaged or absurd are made
 * usable when loaded. The first test only reads and writes JSON; the others start a game on a
 * prepared world, mostly through StartWith, and look at the state after loading. Unknown ids are
 * dropped, missing ones filled in, and levels and closed roads held to their limits, while stock
 * that still makes sense survives.
 */
using FourthAnniversary;
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

public sealed class WorldSaveTests
{
    private const string Saved = """
        {"_productionCompanyStates":[{"_id":5,"_importCargoes":[{"_id":1,"_amount":2.5}],"_exportCargoes":[],"_level":3}],
        "_freightCompanyState":{"_id":21,
        "_orders":[{"_cargoId":3,"_currentCargoAmount":1,"_targetCargoAmount":12,"_reward":3200}]},
        "_roadStates":[
        {"_id":0,"type":1,"length":0.75,"_health":-7,"_repairOrder":{"_currentCargoAmount":0,"_totalCargoAmount":0,"_reward":0}},
        {"_id":1,"type":0,"length":0.5,"_health":0,
        "_repairOrder":{"_currentCargoAmount":4,"_totalCargoAmount":10,"_reward":750}}],
        "_lastUpdateTicks":638773704000000000}
        """;

    [Fact]
    public void The_records_keep_their_keys_and_an_order_of_zeros_is_no_order()
    {
        var world = SaveJson.Read<WorldState>(Saved);

        // The line breaks in the sample fall only between JSON tokens, so removing them gives the
        // exact text that writing must produce, with the same keys in the same order.
        Assert.Equal(Saved.ReplaceLineEndings(""), SaveJson.Write(world));
        // The first road has an order of nothing but zeros and counts as open despite its health
        // of -7. The second has a real order and is closed.
        Assert.Equal([false, true], world.roadStates.Values.Select(road => road.isClosed));
        Assert.Equal(
            """{"_isAnnounced":false,"_startTimeTicks":7,"_isLocationsCompleted":[false,false]}""",
            SaveJson.Write(new FourthAnniversarySave(2, new DateTime(7))));
    }

    [Fact]
    public void A_save_from_another_version_of_the_map_is_fitted_to_this_one_and_keeps_its_stock()
    {
        // The save holds a road and a cargo that the map does not have, a level above the highest,
        // and no freight company at all.
        using var game = StartWith("""
            {"_lastUpdateTicks":638773704000000000, "_roadStates":[{"_id":900,"_health":3}], "_productionCompanyStates":[
            {"_id":7,"_level":9,"_importCargoes":[{"_id":3,"_amount":40},{"_id":14,"_amount":5}]}]}
            """);

        game.Imports("AsphaltPlant", "Bitumen").amount = 11;
        // The restart checks that the fitted world also survives being saved and read again,
        // including the bitumen that the first save lacked.
        game.Wait(2).Restart();

        Assert.Equal(5, game.StateOf("AsphaltPlant").level);
        Assert.Equal([3, 4, 16], game.StateOf("AsphaltPlant").importCargoes.Keys.Order());
        Assert.Equal(40, game.Imports("AsphaltPlant", "Gravel").amount);
        Assert.Equal(11, game.Imports("AsphaltPlant", "Bitumen").amount, 0.1);
        Assert.Equal(Country.current.roads.Select(road => road.id), game.World().roadStates.Keys.Order());
        Assert.NotEmpty(game.World().freightCompanyState.orders);
    }

    /// <summary>
    /// The cases cover the extremes of the tick count, null lists and entries, ids that are unknown
    /// or appear twice, and amounts that are negative or close to the limit of a float.
    /// </summary>
    [Theory]
    [InlineData("""{"_lastUpdateTicks":-9223372036854775808,"_productionCompanyStates":null,"_freightCompanyState":null}""")]
    [InlineData("""{"_lastUpdateTicks":9223372036854775807,"_roadStates":[null,{"_id":0,"_health":-2147483648},{"_id":0}]}""")]
    [InlineData("""
        {"_lastUpdateTicks":1,"_productionCompanyStates":[null,{"_id":-4},{"_id":5,"_level":-3,
        "_importCargoes":[null,{"_id":1,"_amount":3e38},{"_id":1}],"_exportCargoes":[{"_id":2,"_amount":-3e38}]},{"_id":5}]}
        """)]
    [InlineData("""
        {"_lastUpdateTicks":638773704000000000,"_freightCompanyState":{"_id":99,"_orders":[null,{"_cargoId":777},
        {"_cargoId":1,"_currentCargoAmount":-1,"_targetCargoAmount":1e30,"_reward":-5}]}}
        """)]
    public void An_absurd_world_does_no_harm(string json)
    {
        using var game = StartWith(json, player => player.companyIndex = 999);

        game.ReadMessages().OpenCompany("PowerStation").Tap("Close").OpenCompany("FreightDepot");

        // A bad number that slipped through would show up on screen as a negative amount or price,
        // NaN or infinity.
        Assert.DoesNotContain(game.Texts, text =>
            text.Contains("$-") || text.StartsWith('-') || text.Contains("NaN") || text.Contains('∞'));
        Assert.True(game.IsShown("FreightCompanyWindow"));
        Assert.All(game.World().productionCompanyStates.Values, state => Assert.InRange(state.level, 1, 5));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(long.MinValue)]
    public void A_world_whose_time_is_damaged_keeps_its_stock_and_orders(long damagedTicks)
    {
        using var game = Pilot.Start(Profiles.OnMap(company: 4)).ReadMessages();
        game.Imports("PowerStation", "Coal").amount = 777;
        var order = game.World().freightCompanyState.orders[0];
        order.currentCargoAmount = 3;
        game.World().lastUpdateTicks = damagedTicks;
        SaveManager.SaveNow();

        game.Restart().ReadMessages();

        // Treating the damaged time as a long absence would burn a day's 115.2 coal. The tolerance
        // of 1 allows only the few periods that may pass around the restart.
        Assert.Equal(777, game.Imports("PowerStation", "Coal").amount, tolerance: 1);
        Assert.Equal(3, game.World().freightCompanyState.FindOrder(order.cargoId)!.currentCargoAmount);
        Assert.InRange(game.World().lastUpdateTicks, game.Clock.GetUtcNow().Ticks - TimeSpan.TicksPerMinute, long.MaxValue);
    }

    [Fact]
    public void A_save_cannot_close_more_roads_than_the_limit_nor_one_that_never_wears()
    {
        // With three dollar signs a value needs three braces, so the single braces of the JSON
        // stay literal.
        var everyRoadClosed = Enumerable.Range(0, 40)
            .Select(id => $$$"""{"_id":{{{id}}},"_repairOrder":{"_totalCargoAmount":9}}""");
        using var game = StartWith($$"""{"_lastUpdateTicks":1,"_roadStates":[{{string.Join(',', everyRoadClosed)}}]}""");

        var closed = game.Map().roads.Where(road => game.World().roadStates[road.id].isClosed).ToList();

        Assert.Equal(GameData.instance.maxClosedRoadsCount, closed.Count);
        // The world state and the road on the map must agree that it is closed.
        Assert.All(closed, road => Assert.True(road.isDestructible && road.isClosed));
    }

    private static Pilot StartWith(string world, Action<Player>? edit = null) =>
        Pilot.Start(Profiles.OnMap(company: 4, edit: edit + (player => player.worldState = SaveJson.Read<WorldState>(world))));
}
