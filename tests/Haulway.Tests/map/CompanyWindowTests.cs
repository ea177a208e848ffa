/*
 * Drives the company and depot windows through a Pilot and reads back their texts, colours and
 * buttons. The tests put stocks, orders or a load straight into the game state, enter the map
 * again where the truck has to stand elsewhere, then open a window and look. Stock changed while a
 * window is open is checked by opening it again. PostOrder leaves the depot with a single known
 * order, and RedTexts gathers the labels that warn the player.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

public sealed class CompanyWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no test sees another's stocks or money. The
    /// sum matters to the upgrade test: the first upgrade takes 1000 and leaves 3999, which is too
    /// little for the second.
    /// </summary>
    private readonly Pilot game = Pilot.Start(Profiles.OnMap(money: 4999)).ReadMessages();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_company_shows_its_stock_prices_and_speed_with_pieces_rounded_towards_what_can_be_used()
    {
        game.Imports("PowerStation", "Coal").amount = 50;
        game.Imports("Sawmill", "Logs").amount = 200;
        game.RevisitMap().StateOf("Sawmill").level = 2;
        game.Imports("Sawmill", "Logs").amount = 2.3f;
        game.Exports("Sawmill", "Planks").amount = 2.7f;
        game.Exports("Sawmill", "WoodChips").amount = 300;

        game.OpenCompany("Sawmill");

        // The cast cuts off the fraction, so a base cost of 101 gives 55 and not 56.
        var price = (int)(0.55f * ((ProductionCompany)game.Place("Sawmill")).importCargoes[0].baseCost);
        Assert.True(game.Shows("Sawmill (Lvl. 2)"));
        // Wanted pieces round up and pieces for sale round down: 2.3 logs read as 3, while 2.7
        // planks read as 2 because the third cannot be loaded yet.
        Assert.Equal($"Logs 3 pc ${price}/pc", game.TextOf("Logs"));
        Assert.Equal("Planks 2 pc 100 pc/h Load", game.TextOf("Planks"));
        // Comparing the whole list also proves that no other label is red.
        Assert.Equal(["300 t", "0 t/h"], RedTexts());
        Assert.Equal(Color.Yellow, game.Find("Electricity").Require<Image>().Color);
    }

    [Fact]
    public void Rows_of_the_last_company_do_not_linger_and_a_lack_of_fertilizer_is_not_red()
    {
        game.OpenCompany("Millbrook").Tap("Close").OpenCompany("GrainFarm").Exports("GrainFarm", "Grain").amount = 5;
        // The grain was set while the window was open, so it is closed and opened again before the
        // check.
        game.Tap("Close").OpenCompany("GrainFarm");

        Assert.False(game.IsShown("Coal") || game.IsShown("Electricity"));
        Assert.Empty(RedTexts());
        Assert.True(game.Tap("Processes")
            .Shows($"Grain Farm => Grain\nFertiliser => {Localization.GetString("DoubleProductionSpeed")}"));
    }

    /// <summary>
    /// The first row meets all the conditions and each later one breaks a single condition: less
    /// than one unit in stock, a load already aboard, the truck elsewhere, and a cargo that its
    /// body cannot take.
    /// </summary>
    [Theory]
    [InlineData("CoalMine", "CoalMine", "Coal", 1, null, true)]
    [InlineData("CoalMine", "CoalMine", "Coal", 0.9, null, false)]
    [InlineData("CoalMine", "CoalMine", "Coal", 50, "Gravel", false)]
    [InlineData("Millbrook", "CoalMine", "Coal", 50, null, false)]
    [InlineData("DairyFarm", "DairyFarm", "Milk", 50, null, false)]
    public void Loading_needs_the_truck_there_and_empty_with_the_right_body_and_a_whole_unit_in_stock(
        string truckAt, string company, string cargo, float stock, string? carried, bool canLoad)
    {
        if (carried is not null)
            game.PretendToCarry(carried, 5);
        game.RevisitMap(at: truckAt).Exports(company, cargo).amount = stock;

        Assert.Equal(canLoad, game.OpenCompany(company).CanTap($"{cargo}/Load"));
    }

    [Theory]
    [InlineData("PowerStation", "PowerStation", "Coal", true)]
    [InlineData("CoalMine", "PowerStation", "Coal", false)]
    [InlineData("PowerStation", "PowerStation", "Gravel", false)]
    [InlineData("FreightDepot", "FreightDepot", "Coal", true)]
    [InlineData("Saltmere", "FreightDepot", "Coal", false)]
    [InlineData("FreightDepot", "FreightDepot", "HotAsphalt", false)]
    public void Unloading_needs_the_truck_there_with_something_that_is_wanted(
        string truckAt, string company, string cargo, bool canUnload)
    {
        // Coal is the one thing ordered in all rows, so the depot takes coal and refuses hot
        // asphalt even with the truck in its yard.
        PostOrder("Coal", 10);

        game.PretendToCarry(cargo, 5).RevisitMap(at: truckAt).OpenCompany(company);

        Assert.Equal(canUnload, game.CanTap("Unload"));
    }

    [Fact]
    public void An_upgrade_is_paid_and_saved_and_one_that_cannot_be_afforded_says_so()
    {
        // The truck is not at the mine yet, so the upgrade stays out of reach until the map is
        // entered again there.
        Assert.False(game.OpenCompany("CoalMine").CanTap("Upgrade"));

        game.RevisitMap(at: "CoalMine").Wait(2).OpenCompany("CoalMine").Tap("Upgrade").Accept();
        Assert.True(game.Shows("Coal Mine (Lvl. 2)"));
        Assert.Equal("3999", game.TextOf("Money"));

        Assert.True(game.Tap("Upgrade").Accept().ShowsKey("NotEnoughMoney"));
        // The save must hold 3999 and level 2, which shows that the first upgrade was written and
        // that the refused one changed nothing.
        var saved = game.Wait(2).SavedProfile();
        Assert.Equal((3999, 2), (saved.money, saved.worldState!.productionCompanyStates[MapPlay.IndexOf("CoalMine")].level));
    }

    [Fact]
    public void An_order_never_looks_complete_before_it_is_and_a_day_without_orders_says_so()
    {
        // The delivered amount rounds down and the target rounds up, each to a tenth. Rounded to
        // the nearest tenth, 11.96 and 12.01 would both read 12.0 and the order would look
        // complete.
        PostOrder("Coal", 12.01f).currentCargoAmount = 11.96f;
        Assert.Equal("Coal 11.9 t 12.1 t $3200", game.OpenCompany("FreightDepot").TextOf("Coal"));

        game.Tap("Close").World().freightCompanyState.orders.Clear();
        Assert.True(game.OpenCompany("FreightDepot").ShowsKey("NoOrders"));
        Assert.False(game.IsShown("FreightCompanyWindow"));
    }

    [Fact]
    public void A_sign_opened_after_the_depot_unloads_on_its_road()
    {
        var road = game.RoadBetween("Saltmere", "FreightDepot");
        // Zero health closes the road, which puts the construction sign beside the depot.
        road.health = 0;
        game.PretendToCarry("HotAsphalt", 5).RevisitMap(at: "FreightDepot");

        // The depot is opened first on purpose: if the sign's window still held on to it, Unload
        // would start a delivery there and the mode data would not be a road repair.
        game.OpenCompany("FreightDepot").Tap("Close").Tap("FreightDepot/ConstructionSign");
        Assert.False(game.ShowsKey("TodayOrders"));
        game.Tap("Unload");

        Assert.Equal(road.id, Assert.IsType<RoadRepairData>(Game.gameModeData).roadId);
    }

    private FreightCompanyState.Order PostOrder(string cargo, float amount)
    {
        // Returns the order that sits in the game's own list, so what a caller changes on it
        // afterwards shows in the window.
        var orders = game.World().freightCompanyState.orders;
        orders.Clear();
        orders.Add(new FreightCompanyState.Order(MapStaging.Kind(cargo).id, amount, reward: 3200));
        return orders[0];
    }

    private IEnumerable<string> RedTexts() =>
        Scenes.FindAll<Label>().Where(label => label.Color == Color.Red).Select(label => label.Text);
}
