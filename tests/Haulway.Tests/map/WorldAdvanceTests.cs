/*
 * Checks what the map catches up on when it is entered: production, shortage messages, freight
 * orders and closed roads. Tests set stocks, road health or the time of the last update in the
 * live world, then call RevisitMap, which loads the map again and may move the clock forward
 * first. Most amounts follow from two numbers: twelve production periods to the hour, and 0.4 coal
 * burnt by the power station in each.
 */
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

/// <summary>What has happened in the world by the time the player comes back to the map.</summary>
public sealed class WorldAdvanceTests
{
    [Fact]
    public void A_new_world_has_had_a_day_to_fill_its_mines_with_or_without_power()
    {
        using var game = Pilot.Start(Profiles.OnMap());

        Assert.Equal(400, game.Exports("CoalMine", "Coal").amount, 0.01);
        Assert.Equal(400, game.Exports("IronMine", "IronOre").amount, 0.01);
        Assert.NotEmpty(game.World().freightCompanyState.orders);
        Assert.All(game.World().roadStates.Values, road => Assert.Equal((100, false), (road.health, road.isClosed)));
    }

    /// <summary>
    /// Half an hour is 6 periods and burns 2.4 of the 150 coal. A day is 288 periods and burns
    /// 115.2, and three days burn no more than that. A last update five hours in the future burns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5, 6)]
    [InlineData(24, 288)]
    [InlineData(72, 288)]
    [InlineData(-5, 0)]
    public void Production_catches_up_by_at_most_a_day_and_never_runs_backwards(double hoursAway, float periods)
    {
        using var game = Pilot.Start(Profiles.OnMap());
        game.Imports("PowerStation", "Coal").amount = 150;
        game.World().lastUpdateTicks -= TimeSpan.FromHours(hoursAway).Ticks;

        game.RevisitMap();

        Assert.Equal(150 - 0.4f * periods, game.Imports("PowerStation", "Coal").amount, 0.01);
        // The time of the last update becomes the present in every case, even when it lay in the
        // future.
        Assert.Equal(game.Clock.GetUtcNow().UtcTicks, game.World().lastUpdateTicks, (double)TimeSpan.TicksPerSecond);
    }

    [Fact]
    public void Without_coal_only_the_companies_that_need_power_stop()
    {
        using var game = Pilot.Start(Profiles.OnMap()).ReadMessages();
        // This coal lasts 0.8 / 0.4 = 2 periods. The sawmill therefore works 2 of the hour's 12
        // periods and makes 14 planks, while the flour mill works all 12 and makes 84 flour.
        game.Imports("PowerStation", "Coal").amount = 0.8f;
        game.Imports("Sawmill", "Logs").amount = 200;
        game.Imports("FlourMill", "Grain").amount = 200;

        game.RevisitMap(TimeSpan.FromHours(1)).OpenCompany("Sawmill");

        Assert.Equal(2 * 7, game.Exports("Sawmill", "Planks").amount, 0.1);
        Assert.Equal(12 * 7, game.Exports("FlourMill", "Flour").amount, 0.1);
        Assert.Contains("0 pc/h", game.TextOf("Planks"));
    }

    [Fact]
    public void Each_shortage_is_told_once_with_its_cause()
    {
        using var game = Pilot.Start(Profiles.OnMap());
        Assert.True(game.ShowsKey("NotEnoughCoal"));
        // The power station still has no coal, but the player has already been told.
        Assert.False(game.RevisitMap(TimeSpan.FromMinutes(1)).IsShown("PopupDialog"));

        game.Imports("PowerStation", "Coal").amount = 100;
        Assert.False(game.RevisitMap(TimeSpan.FromMinutes(1)).IsShown("PopupDialog"));

        game.Exports("PowerStation", "CoalAsh").amount = 300;
        Assert.True(game.RevisitMap(TimeSpan.FromMinutes(1)).ShowsKey("CoalAshWarehouseIsFull"));
    }

    [Fact]
    public void Coal_that_lasts_to_within_rounding_is_no_shortage()
    {
        using var game = Pilot.Start(Profiles.OnMap());
        game.Imports("PowerStation", "Coal").amount = 100;
        // The stock is 0.0001 short of the 115.2 that a full day burns, and the two days away
        // count as one. The visit with plenty of coal comes first because a shortage that has been
        // told is not told again, which could hide a failure here.
        game.RevisitMap(TimeSpan.FromMinutes(1)).Imports("PowerStation", "Coal").amount = 288 * 0.4f - 1e-4f;

        Assert.False(game.RevisitMap(TimeSpan.FromDays(2)).IsShown("PopupDialog"));
    }

    /// <summary>
    /// The clock starts at 23:30 in a zone five hours ahead of UTC. After 0.4 hours it is 23:54,
    /// after 0.6 it is 00:06 the next day, though still evening in UTC. After 365 days the day and
    /// month are the same again, so the year has to count too.
    /// </summary>
    [Theory]
    [InlineData(0.4, false)]
    [InlineData(0.6, true)]
    [InlineData(365 * 24, true)]
    public void Orders_are_renewed_when_the_local_date_changes(double hoursAway, bool isRenewed)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), "East", "East");
        using var game =
            Pilot.Start(Profiles.OnMap() with { TimeZone = zone, Now = new(2025, 3, 12, 23, 30, 0, zone.BaseUtcOffset) });
        // This delivery serves as a mark: a renewed order starts again from zero.
        game.World().freightCompanyState.orders[0].currentCargoAmount = 1;

        game.RevisitMap(TimeSpan.FromHours(hoursAway));

        Assert.Equal(isRenewed ? 0 : 1, game.World().freightCompanyState.orders[0].currentCargoAmount);
    }

    [Fact]
    public void Worn_roads_close_up_to_the_limit_and_then_the_rest_are_forgiven()
    {
        using var game = Pilot.Start(Profiles.OnMap()).ReadMessages();
        RoadState[] worn =
            [.. new[] { "CoalMine", "PowerStation", "GrainFarm", "Saltmere" }.Select(to => game.RoadBetween("Millbrook", to))];
        (worn[1].health, worn[2].health, worn[3].health) = (0, 1, -20);

        game.RevisitMap();
        // Health 0 closes a road and 1 does not. The Saltmere road stays open at -20, although the
        // limit still has room, as the next visit shows by closing another.
        Assert.Equal([(false, 100), (true, 0), (false, 1), (false, -20)], worn.Select(road => (road.isClosed, road.health)));

        (worn[0].health, worn[2].health) = (-3, 0);
        game.RevisitMap();
        // Two closed roads reach the limit, so the two others that are worn out go back to full
        // health instead of closing.
        Assert.Equal([(true, -3), (true, 0), (false, 100), (false, 100)], worn.Select(road => (road.isClosed, road.health)));
        Assert.Equal([1, 3, 4, 5], Enumerable.Range(0, 7).Where(index => game.IsShown(Map.ArrowName + index)));
        // Each of the two closed roads has a sign at both ends.
        Assert.Equal(4, game.FindAll("ConstructionSign").Count);

        var tonnes = worn[0].length * GameData.instance.asphaltAmountPerKm;
        var kilometres = game.Map().GetDistance(game.Place("Millbrook"), game.Place("AsphaltPlant"));
        // The tolerance of 0.51 leaves room for the reward having been rounded to a whole number.
        Assert.Equal(tonnes * GameData.instance.asphaltCostFactor * kilometres, worn[0].repairOrder!.reward, 0.51);
    }
}
