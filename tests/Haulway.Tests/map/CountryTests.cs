/*
 * Checks the loaded map itself: its companies, cargo chains, roads, distances, names and arrows.
 * The economy and road tests read the data through Map, Producers and Places and compute the
 * expected result independently, for example by following the production lines or walking the open
 * roads with Reach. The layout tests resize, zoom or enter the map again and then compare screen
 * rectangles. Map is looked up at each use, so after RevisitMap a test has to fetch companies
 * afresh.
 */
using System.Numerics;
using FourthAnniversary;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

/// <summary>What the game takes for granted about content/map. A new company or road must pass these.</summary>
public sealed class CountryTests : IDisposable
{
    private readonly Pilot game = Pilot.Start(Profiles.OnMap()).ReadMessages();

    private Map Map => game.Map();

    private IEnumerable<ProductionCompany> Producers => Map.companies.OfType<ProductionCompany>();

    private IEnumerable<Company> Places => Map.companies.Where(company => company is not HiddenCompany);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_companies_are_as_the_economy_needs_them()
    {
        // A company's index has to equal its place in the array, because companies are looked up
        // by it, as the two gift towns are below.
        Assert.Equal(Enumerable.Range(0, Map.companies.Length), Map.companies.Select(company => company.index));
        Assert.Equal(Company.Type.City, Map.companies[GiftBuildMapScript.giftSourceCompanyId].type);
        Assert.Equal(Company.Type.City, Map.companies[GiftBuildMapScript.giftTargetCompanyId].type);

        var depot = Assert.Single(Map.companies.OfType<FreightCompany>());
        Assert.NotEqual(0, depot.index);
        // Counts different cargoes, not entries, so a full day of orders can be filled without
        // repeating one.
        Assert.InRange(
            depot.receiveedCargoes.DistinctBy(order => order.cargoData).Count(), FreightCompany.MaxOrdersPerDay, int.MaxValue);
        Assert.All(depot.receiveedCargoes, order => Assert.InRange(order.minAmount, 1, order.maxAmount));

        Assert.All(Producers, company =>
        {
            Assert.NotEmpty(company.productions);
            AssertSameCargo(company.importCargoes, company.productions.SelectMany(line => line.consumableCargoes));
            AssertSameCargo(company.exportCargoes, company.productions.SelectMany(line => line.producedCargoes));
            Assert.All(company.importCargoes, offer => Assert.True(offer.baseCost > 0));
        });

        static void AssertSameCargo(Cargo[] offers, IEnumerable<ProductionCompany.Production.ProductionCargo> entries)
        {
            // Only the production entries go through Distinct. A cargo may therefore occur in
            // several lines of a company, but offering it twice fails: ids 3, 3 do not equal 3.
            Assert.Equal(offers.Select(offer => offer.id).Order(), entries.Select(entry => entry.id).Distinct().Order());
            Assert.All(entries, entry => Assert.True(entry.amount > 0 && entry.maxAmount > 0));
        }
    }

    [Fact]
    public void Every_cargo_can_be_made_from_nothing_and_has_a_buyer()
    {
        var lines = Producers.SelectMany(company => company.productions).ToList();
        var made = new HashSet<CargoData>();
        // Lines without materials run in the first pass, and each pass adds what the cargo made so
        // far allows. A pass that adds nothing new ends all growth, so as many passes as there are
        // lines suffice for the longest chain. Lines that need each other's output never start,
        // and their cargo is then missing from the set.
        foreach (var _ in lines)
        {
            var running = lines.Where(line => line.materials.All(input => made.Contains(input.cargoData))).ToList();
            made.UnionWith(running.SelectMany(line => line.producedCargoes).Select(output => output.cargoData));
        }

        // Gifts are left out because no company makes them and no company buys them through its
        // import offers.
        var ordinary = GameData.instance.cargoDatas.Where(kind => kind.id != GiftBuildMapScript.giftId).ToHashSet();
        Assert.Equal(ordinary, made);
        Assert.Equal(ordinary, [.. Producers.SelectMany(company => company.importCargoes).Select(offer => offer.GetData())]);
        Assert.Subset(ordinary,
            Map.companies.OfType<FreightCompany>().Single().receiveedCargoes.Select(order => order.cargoData).ToHashSet());
    }

    [Fact]
    public void A_road_is_as_long_as_it_is_drawn_and_has_ground_to_drive_on()
    {
        // Ordering the two ends by index makes A to B and B to A the same pair, so a second road
        // between two places fails whichever way it was drawn.
        Assert.Distinct(Map.roads.Select(road => (road.companies.Min(end => end.index), road.companies.Max(end => end.index))));
        Assert.All(Map.roads, road =>
        {
            // The vertices come in pairs, one from each side of the strip, and their midpoints
            // form the centre line. Its summed steps must give the stored length, so a road that
            // is redrawn needs a new meshDistance.
            Vector2[] middle =
                [.. road.Object.Require<MeshRenderer>().Mesh.Vertices.Chunk(2).Select(edges => (edges[0] + edges[1]) / 2)];
            Assert.Equal(middle.Zip(middle.Skip(1), Vector2.Distance).Sum(), road.meshDistance, 0.01);
            Assert.InRange(road.drivingDistance, 500, 2000);
            Assert.False(road is { type: Road.Type.Asphalt, background: Game.Background.Mountains });

            var (first, second) = road.GetConstructionSignsPoints();
            Assert.Equal(1, Vector2.Distance(first, middle[0]), 0.01);
            Assert.Equal(1, Vector2.Distance(second, middle[^1]), 0.01);
        });
    }

    [Fact]
    public void No_closures_cut_the_starter_off_from_any_place()
    {
        var usable = Map.roads.Where(road => road.isShown && road.difficulty <= MapPlay.StarterDifficulty).ToList();
        // Starts from one empty closure, and each round appends each destructible road to each
        // list. With three such roads and two rounds that gives nine lists. One like a, a simply
        // closes a alone, so smaller closures are covered as well.
        IEnumerable<Road[]> closures = [[]];
        for (var count = 0; count < GameData.instance.maxClosedRoadsCount; count++)
            closures = closures.SelectMany(closed =>
                Map.roads.Where(road => road.isDestructible).Select(Road[] (road) => [.. closed, road]));

        foreach (var closed in closures)
        {
            // A place is cut off when the starter cannot get there from company 0 over roads that
            // are shown, easy enough and not closed.
            var cutOff = Places.Except(Reach(Map.companies[0], [.. usable.Except(closed)]))
                .Select(place => place.Object.Name).ToList();
            Assert.True(cutOff is [],
                $"Closing {string.Join(" and ", closed.AsEnumerable())} cuts off {string.Join(", ", cutOff)}");
        }
    }

    [Fact]
    public void No_road_that_wears_ends_at_the_asphalt_plant_where_its_repair_would_pay_nothing() =>
        Assert.DoesNotContain(game.Place(Country.current.asphaltPlant).roads, road => road.isDestructible);

    [Fact]
    public void Distances_go_by_the_shortest_road_whichever_way_round_it_was_drawn()
    {
        var (mine, town, plant) = (game.Place("CoalMine"), game.Place("Millbrook"), game.Place("AsphaltPlant"));
        // The expected way from mine to plant is the sum of the two roads that meet in Millbrook,
        // so the test also relies on there being no shorter way round.
        var viaTown = town.roads.Where(road => road.companies.Contains(mine) || road.companies.Contains(plant))
            .Sum(road => road.realDistance);

        Assert.Equal(viaTown, Map.GetDistance(mine, plant), 1e-5);
        Assert.Equal(viaTown, Map.GetDistance(plant, mine), 1e-5);
        // The 2 stands only in row 1, column 0, yet it must be found from node 0. The -1 counts as
        // no road, just as 0 does, which leaves node 2 infinitely far away.
        Assert.Equal([0, 2, float.PositiveInfinity],
            new DijkstraAlgorithm(new float[,] { { 0, 0, 0 }, { 2, 0, -1 }, { 0, 0, 0 } }, 3, 0).Distances);
    }

    [Fact]
    public void No_name_touches_another_name_a_building_or_the_edge_in_any_language_at_any_zoom()
    {
        foreach (var language in Localization.availableLanguages)
        {
            // The language has to be set before the map is entered again, so that the names are
            // built in it.
            Localization.currentLanguage = language;
            game.RevisitMap().ReadMessages().Resize(1024, 768);
            foreach (var size in new[] { 3, 30, 100 })
            {
                game.ZoomTo(size);
                // Both orders of a pair are checked, because a name may cover the other's yard
                // without the reverse being true. A name may lie over its own building.
                var clashes =
                    from place in Places
                    from other in Places
                    let name = place.nameText.Element.ScreenRect
                    where place != other && (name.Overlaps(other.nameText.Element.ScreenRect) || name.Overlaps(YardOf(other)))
                    select $"{language} at {Camera.Main!.Size}: {place.displayName} and {other.displayName}";
                Assert.Empty(clashes);
                Assert.Empty(Places.Where(IsNameOffTheMap).Select(place => $"{language}: {place.displayName}").ToList());
            }
        }

        // Two opposite corners are enough, as a rectangle whose Min and Max lie inside upright
        // bounds lies inside them entirely.
        static bool IsNameOffTheMap(Company place) => place.nameText.Element.ScreenRect is var name
            && !new[] { name.Min, name.Max }.Select(Camera.Main!.ScreenToWorld).All(Country.current.bounds.Contains);

        // Radii are doubled to full widths and then turned into pixels: 0.5 units at 40 pixels a
        // unit gives a yard 40 pixels wide.
        static Rect YardOf(Company place) => Rect.FromCenter(
            Camera.Main!.WorldToScreen(place.Transform.Position), 2 * RoadCourse.YardRadii * Camera.Main.PixelsPerUnit);
    }

    [Fact]
    public void The_farthest_zoom_of_the_usual_window_has_room_for_every_place_at_once()
    {
        // The rectangle runs through the centres of the outermost places, so one yard radius is
        // added on each side.
        var needed = Rect.Around([.. Places.Select(place => place.Transform.Position)]).Size + 2 * RoadCourse.YardRadii;

        game.ZoomTo(100);

        // The smaller of the two sizes equals the needed one only if the view is large enough both
        // ways. Needing 20 by 10 with a view of 18 by 12 gives 18 by 10 and fails.
        Assert.Equal(needed, Vector2.Min(needed, Camera.Main!.View.Size));
    }

    [Fact]
    public void Every_place_opens_a_window_that_fits_the_narrowest_screen()
    {
        game.Resize(1024, 768);
        Assert.All(Places, place =>
        {
            Assert.Empty(game.OpenCompany(place).LayoutFaults());
            game.Tap("Close");
        });
    }

    [Fact]
    public void At_every_place_each_arrow_can_be_tapped_and_none_hides_another()
    {
        // The names are collected before the loop because each round enters the map again, and
        // companies taken from the earlier map would be out of date.
        foreach (var name in Places.Select(place => place.Object.Name).ToList())
        {
            var here = game.RevisitMap(at: name).Map().playerCompany;
            var arrows = here.Object.GetAllInChildren<Button>();

            Assert.Equal(here.roads.Count(road => road.isShown), arrows.Count);
            // The hit test at an arrow's centre must return that very arrow. Anything lying over
            // it would be returned instead.
            Assert.All(arrows, arrow => Assert.Same(arrow.Element, UiInput.HitTest(arrow.Element.ScreenRect.Center)));
        }
    }

    private static HashSet<Company> Reach(Company start, List<Road> roads)
    {
        HashSet<Company> reached = [start];
        // Looks for a road with exactly one end reached. None means the walk is stuck or done, and
        // two would add nothing. Each step adds a company, so the loop ends.
        while (roads.Find(road => road.companies.Count(reached.Contains) == 1) is { } onward)
            reached.UnionWith(onward.companies);
        return reached;
    }
}
