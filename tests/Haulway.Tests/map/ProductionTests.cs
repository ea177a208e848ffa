/*
 * Checks the arithmetic of production lines, cargo prices and freight orders directly on company
 * objects, without starting a game. Company builds a company and its state from the given lines; a
 * test then sets stocks in the state, calls one method and compares the amounts. Time is counted
 * in periods, twelve to the hour.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Tests.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;
using static Haulway.WorldMap.ProductionCompany;
using static Haulway.WorldMap.ProductionCompany.Production;

namespace Haulway.Tests.WorldMap;

public sealed class ProductionTests : CatalogueTest
{
    private const float Hour = 12;

    private static CargoData Grain => MapStaging.Kind("Grain");

    private static CargoData Flour => MapStaging.Kind("Flour");

    private static CargoData Fertilizer => MapStaging.Kind("Fertilizer");

    // Two grain make one flour, and the store holds a hundred.
    private static Production Milling => new([new(Grain, 2, 50)], [new(Flour, 1, 100)]);

    /// <summary>
    /// At level 1 twelve periods turn 24 grain into 12 flour. At level 5 the line works 1.8 times
    /// as fast, so it takes 43.2 grain and makes 21.6 flour, still in 12 periods. Ten grain last 5
    /// periods, room for 3 flour lasts 3, and a full store allows none.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0, 76, 12, 12)]
    [InlineData(5, 100, 0, 56.8, 21.6, 12)]
    [InlineData(1, 10, 0, 0, 5, 5)]
    [InlineData(1, 100, 97, 94, 100, 3)]
    [InlineData(1, 10, 100, 10, 100, 0)]
    public void A_line_runs_until_its_input_or_its_room_gives_out(
        int level, float grain, float flour, float grainLeft, float flourAfter, float periodsWorked)
    {
        var (mill, state) = Company(Milling);
        (state.level, state.importCargoes[Grain.id].amount, state.exportCargoes[Flour.id].amount) = (level, grain, flour);

        Assert.Equal(periodsWorked, mill.Produce(state, Hour), 1e-3);
        Assert.Equal(grainLeft, state.importCargoes[Grain.id].amount, 1e-3);
        Assert.Equal(flourAfter, state.exportCargoes[Flour.id].amount, 1e-3);
    }

    /// <summary>
    /// Without fertilizer the hour makes 12 flour, and each unit used adds one more. No more than
    /// 12 can be used in the hour, so 20 leave 8 behind, and they are spent even when the full
    /// store lets nothing be made.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12, 0)]
    [InlineData(6, 0, 18, 0)]
    [InlineData(20, 0, 24, 8)]
    [InlineData(20, 100, 100, 8)]
    public void A_speed_up_at_most_doubles_a_line_and_is_used_even_while_it_stands(
        float fertilizer, float flour, float flourAfter, float fertilizerLeft)
    {
        var (farm, state) =
            Company(new Production([new(Fertilizer, 1, 50, ProductionCargo.Function.SpeedUp)], [new(Flour, 1, 100)]));
        (state.importCargoes[Fertilizer.id].amount, state.exportCargoes[Flour.id].amount) = (fertilizer, flour);

        farm.Produce(state, Hour);

        Assert.Equal(flourAfter, state.exportCargoes[Flour.id].amount, 1e-3);
        Assert.Equal(fertilizerLeft, state.importCargoes[Fertilizer.id].amount, 1e-3);
    }

    [Fact]
    public void Lines_that_need_the_same_cargo_split_it_equally()
    {
        var (mill, state) = Company(Milling, new Production([new(Grain, 1, 50)], [new(Fertilizer, 1, 100)]));
        state.importCargoes[Grain.id].amount = 12;

        // Each line gets 6 grain. Milling needs 2 a period and works 3 periods, the other needs 1
        // and works 6, and the result is the mean of the two, 4.5.
        Assert.Equal((3 + 6) / 2f, mill.Produce(state, Hour), 1e-3);
        Assert.Equal((3f, 6f), (state.exportCargoes[Flour.id].amount, state.exportCargoes[Fertilizer.id].amount));
    }

    [Fact]
    public void A_used_up_stock_is_exactly_empty()
    {
        var (mill, state) = Company(new Production([new(Grain, 0.7f, 50)], [new(Flour, 0.1f, 100)]));
        // An hour would take 8.4 grain, more than the largest stock of 6, so the line runs dry
        // each time. The check is for exactly zero, with no tolerance, so a rounding remainder
        // left in the stock would fail. The flour piles up across the rounds but reaches only
        // about 26 of its 100.
        foreach (var tenths in Enumerable.Range(1, 60))
        {
            state.importCargoes[Grain.id].amount = tenths / 10f;
            mill.Produce(state, Hour);
            Assert.Equal(0, state.importCargoes[Grain.id].amount);
        }
    }

    /// <summary>
    /// Neediness drops in a straight line with the filled share of the 50 places: 25 gives 1 - 0.9
    /// * 0.5 = 0.55. Stocks below zero or above the capacity count as empty or full.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(25, 0.55)]
    [InlineData(80, 0.1)]
    public void The_price_falls_to_a_tenth_as_the_store_fills(float stock, float neediness)
    {
        var (mill, state) = Company(Milling);
        state.importCargoes[Grain.id].amount = stock;

        mill.UpdateProductionPrices(state);

        Assert.Equal(neediness, mill.importCargoes[0].neediness, 1e-5);
    }

    [Fact]
    public void A_day_brings_one_to_three_orders_for_different_cargo_with_rewards_in_whole_hundreds()
    {
        var depot = new FreightCompany
        {
            receiveedCargoes = [new(Grain, 250, 13, 14), new(Flour, 250, 15, 15), new(Fertilizer, 7, 1, 9)],
        };
        var state = new FreightCompanyState(depot);
        // The index is the number of orders in a day, so a fourth order would run past the end and
        // fail the test.
        var daysByCount = new int[4];
        GlobalRandom.Seed(1);
        for (var day = 0; day < 2000; day++)
        {
            depot.GenerateOrders(state);
            daysByCount[state.orders.Count]++;
            Assert.Distinct(state.orders.Select(order => order.cargoId));
            // The upper limit of an amount is exclusive unless it equals the lower one, so 13 to
            // 14 always gives 13 and 15 to 15 gives 15. The products 3250 and 3750 lie halfway
            // between hundreds and go to the even one, 3200 and 3800.
            Assert.True(state.FindOrder(Grain.id) is null or { targetCargoAmount: 13, reward: 3200 });
            Assert.True(state.FindOrder(Flour.id) is null or { targetCargoAmount: 15, reward: 3800 });
        }
        // In units of 500 days, about 1000 of the 2000 days bring one order, 500 bring two and 500
        // bring three. The fixed seed makes the counts repeatable.
        Assert.Equal([0, 2, 1, 1], daysByCount.Select(days => Maths.RoundToInt(days / 500f)));
    }

    private static (ProductionCompany, ProductionCompanyState) Company(params Production[] lines)
    {
        var company = new ProductionCompany
        {
            productions = lines,
            importCargoes =
                [.. lines.SelectMany(line => line.consumableCargoes).Distinct().Select(input => new Cargo(input.cargoData))],
            exportCargoes =
                [.. lines.SelectMany(line => line.producedCargoes).Distinct().Select(output => new Cargo(output.cargoData))],
        };
        return (company, new ProductionCompanyState(company));
    }
}
