/*
 * Brings the saved economy up to the present in one pass, which the map's OnStart begins through
 * UpdateWorldState. The pass goes through production, freight orders and roads, and sets the time
 * stamp last, because the earlier steps measure from the old one. The power station produces
 * before the other companies, since its running time limits those that need electricity. The steps
 * share world, the state held by the player, and need companies and roads to be collected
 * beforehand.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

// The economy stands still while the player is away from the map, and is caught up here each time the map opens.
public sealed partial class Map
{
    /// <summary>
    /// Longer absences count as one day: after three days away the companies produce for 24 hours.
    /// </summary>
    private const float MaxCatchUpTicks = TimeSpan.TicksPerDay;
    private const float TraceOfCoal = 0.1f;

    // The share of the elapsed time that rounding may take off the power station's running time.
    private const float PowerTolerance = 1e-4f;

    /// <summary>
    /// Static, so a shortage already reported stays reported when the map is opened again in the
    /// same run of the game.
    /// </summary>
    private static bool isPowerStationMessageShowed;

    internal ProductionCompany powerStation = null!;
    internal CargoData coal = null!;
    internal CargoData coalAsh = null!;
    internal ProductionCompany asphaltPlant = null!;
    internal Template constructionSignTemplate = null!;

    private ProductionCompany[] productionCompanies = [];
    private FreightCompany freightCompany = null!;
    private WorldState world = null!;
    private bool hasElectricity;

    private bool isWorldNew => world.lastUpdateTicks == 0;

    private ProductionCompanyState StateOf(ProductionCompany company) => world.productionCompanyStates[company.index];

    private void UpdateWorldState()
    {
        if (player.worldState is null or { lastUpdateTicks: 0 })
            player.worldState = new WorldState(productionCompanies, freightCompany, roads);
        world = player.worldState;

        var now = Clock.UtcNow;
        UpdateProductionCompanies(now);
        UpdateFreightCompanies(now);
        UpdateRoads();
        world.lastUpdateTicks = now.Ticks;
    }

    private void UpdateProductionCompanies(DateTime now)
    {
        foreach (var company in productionCompanies)
            CheckProductionUpdates(world, company);

        // A clock that was set back gives 0 periods, not a negative number. Parts of a period are
        // kept, as the division is done in floating point.
        var periods = Math.Clamp(now.Ticks - world.lastUpdateTicks, 0, MaxCatchUpTicks) / WorldState.OneProductionTicks;
        var poweredPeriods = powerStation.Produce(StateOf(powerStation), periods);
        // Of 100 periods, 99.995 powered ones pass as full power, since the threshold is 99.99;
        // with 99 the power counts as off.
        hasElectricity = poweredPeriods >= periods * (1 - PowerTolerance);

        foreach (var company in productionCompanies)
        {
            // With 40 of 100 periods powered, a company that needs electricity runs for 40 and the
            // others for 100. A new world is exempt, so its companies get the full time.
            var isShortOfPower = company.needElectricity && !hasElectricity && !isWorldNew;
            // The station has already produced above; a second call would count its time twice.
            if (company != powerStation)
                company.Produce(StateOf(company), isShortOfPower ? poweredPeriods : periods);
            company.UpdateProductionPrices(StateOf(company));
        }
        ReportPowerShortage();
    }

    /// <summary>Fits a saved company to what it trades today, which may have changed since the save was written.</summary>
    private static void CheckProductionUpdates(WorldState worldState, ProductionCompany company)
    {
        if (!worldState.productionCompanyStates.TryGetValue(company.index, out var state))
            worldState.AddProductionCompanyState(state = new ProductionCompanyState(company));
        Match(state.importCargoes, company.importCargoes);
        Match(state.exportCargoes, company.exportCargoes);

        void Match(Dictionary<int, ProductionCompanyState.CargoState> stock, Cargo[] offers)
        {
            int[] traded = [.. offers.Select(offer => offer.id)];
            // Compared as sets, so order and repeats do not matter, and an unchanged stock does
            // not mark the state dirty.
            if (stock.Keys.ToHashSet().SetEquals(traded))
                return;
            // With stock for cargoes 1 and 2 and offers for 2 and 3, cargo 3 starts at 0, cargo 1
            // goes with its stock, and cargo 2 keeps its amount.
            foreach (var id in traded)
                stock.TryAdd(id, new ProductionCompanyState.CargoState(id, 0));
            foreach (var id in stock.Keys.Except(traded).ToList())
                stock.Remove(id);
            state.SetDirty();
        }
    }

    /// <summary>Says why the power is off, once for each shortage.</summary>
    private void ReportPowerShortage()
    {
        if (hasElectricity)
            isPowerStationMessageShowed = false;
        // During the map tutorial the flag stays unset, so the message can still come later.
        if (hasElectricity || isPowerStationMessageShowed || !player.isMapTutorialCompleted)
            return;

        var state = StateOf(powerStation);
        var ash = powerStation.productions.SelectMany(line => line.producedCargoes).First(output => output.cargoData == coalAsh);
        if (state.importCargoes[coal.id].amount < TraceOfCoal)
            PopupDialog.Show(Localization.GetString("NotEnoughCoal"), null, showCloseButton: false);
        else if (state.exportCargoes[coalAsh.id].amount >= ash.amount)
            PopupDialog.Show(Localization.GetString("CoalAshWarehouseIsFull"), null, showCloseButton: false);
        isPowerStationMessageShowed = true;
    }

    private void UpdateFreightCompanies(DateTime now)
    {
        // Kept in a local because the next step replaces the state, and a missing one must still
        // lead to new orders below.
        var hasState = world.freightCompanyState.id != 0;
        if (!hasState)
            world.freightCompanyState = new FreightCompanyState(freightCompany);

        // Local calendar days are compared, not spans of 24 hours: a visit at 23:50 and the next
        // at 00:10 bring new orders.
        var lastDay = Clock.ToLocal(Clock.FromTicks(world.lastUpdateTicks)).Date;
        if (!hasState || isWorldNew || lastDay != Clock.ToLocal(now).Date)
            freightCompany.GenerateOrders(world.freightCompanyState);
        world.freightCompanyState.orders.RemoveAll(order => GameData.instance.GetCargoData<CargoData>(order.cargoId) is null);
    }

    private void UpdateRoads()
    {
        UpdateRoadStatesRelevance();
        var limit = GameData.instance.maxClosedRoadsCount;
        var closed = world.roadStates.Values.Count(state => state.isClosed);
        foreach (var road in roads.Where(road => road.isDestructible))
        {
            var state = world.roadStates[road.id];
            // With a limit of 2, one road closed and two worn out, the first in the order of roads
            // closes and the other stays open, to be refilled below.
            if (closed < limit && !state.isClosed && state.health <= 0)
            {
                CreateRoadRepairOrder(road, state);
                closed++;
            }
            if (state.isClosed)
                AddRoadConstructionSigns(road);
        }

        // While no more roads may close, wear is forgiven: otherwise every repair would close the next road at once.
        if (closed != limit)
            return;
        foreach (var state in world.roadStates.Values.Where(state => !state.isClosed))
            state.RefillHealth();
    }

    private void UpdateRoadStatesRelevance()
    {
        foreach (var road in roads)
        {
            if (world.roadStates.TryGetValue(road.id, out var state))
                state.UpdateData(road.type, road.realDistance);
            else
                world.AddRoadState(new RoadState(road));
        }
        foreach (var state in world.roadStates.Values.ExceptBy(roads.Select(road => road.id), state => state.id).ToList())
            world.RemoveRoadState(state);

        // A save may hold closures that today's map would not make. They could not be repaired, or could cut the player off.
        var closedRoads = roads.Where(road => world.roadStates[road.id].isClosed).ToList();
        // With a limit of 2 and closures A, B and C destructible but D not, A and B stay closed
        // while C and D reopen.
        var allowed = closedRoads.Where(road => road.isDestructible).Take(GameData.instance.maxClosedRoadsCount);
        foreach (var road in closedRoads.Except(allowed))
            world.roadStates[road.id].CompleteRepairOrder();
    }

    /// <summary>
    /// The order gets the shorter of the distances from the road's two ends to the asphalt plant.
    /// The road's own closure does not lengthen it.
    /// </summary>
    private void CreateRoadRepairOrder(Road road, RoadState roadState) =>
        roadState.CreateRepairOrder(road.companies.Min(end => GetDistance(end, asphaltPlant)));

    private void AddRoadConstructionSigns(Road road)
    {
        var (first, second) = road.GetConstructionSignsPoints();
        AddSign(first, road.companies[0]);
        AddSign(second, road.companies[1]);
        // CreateDirectionArrows reads this flag, so the signs must be set up before the arrows.
        road.isClosed = true;

        void AddSign(Vector2 position, Company owner)
        {
            var sign = constructionSignTemplate.Instantiate(position, parent: owner.Transform);
            sign.SiblingIndex = 0;
            sign.Require<Button>().Clicked += () => OnConstructionSignClick(road);
        }
    }

    private void OnConstructionSignClick(Road road)
    {
        freightCompanyWindow.Show(road, world.roadStates[road.id]);
        AudioManager.instance.Click();
    }
}
