/*
 * Builds the "career" command and its three subcommands, each of which plays the game through a
 * Pilot and prints one Markdown table. Run bare, the command plays a new player's game;
 * "earnings", "roads" and "club" instead go through the rigs given and hand each, as a RoadTrial,
 * to the method that prints its rows. A Haulier chooses and books the hauls, RoadRun drives single
 * roads, and Ride plays one club route. Game state is static, so each game is held by a using and
 * ends before the next begins.
 */
using System.CommandLine;
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Lets the pilot play for the figures of docs/CONTENT.md, and prints them as Markdown tables.</summary>
internal static class CareerCommand
{
    /// <summary>
    /// RoadRun sets a frame rate of its own, so a change here does not reach the "roads" table.
    /// </summary>
    private const int FrameRate = 30;
    private const float MetresPerKm = 1000;

    private static readonly Argument<string[]> Rigs = new("RIG")
    {
        Description = "A truck, or a truck and a trailer as Aurok+Longmere.",
        DefaultValueFactory = _ => [.. Lineup.Trucks.Select(truck => truck.Name)],
    };

    private static readonly Option<bool> Upgraded = new("--upgraded") { Description = "Fit the last part of every kind." };

    private static readonly Option<int> Minutes = new("--minutes")
    {
        Description = "How long to play.",
        DefaultValueFactory = _ => 60,
    };

    private static readonly Option<int> Seeds = new("--seeds")
    {
        Description = "How many different grounds to try.",
        DefaultValueFactory = _ => 5,
    };

    /// <summary>
    /// Has no default: left out, it gives no ids, which DriveRoads takes as all the roads of the
    /// country.
    /// </summary>
    private static readonly Option<int[]> RoadIds = new("--road")
    {
        Description = "The ids of the roads to try, in place of all.",
        AllowMultipleArgumentsPerToken = true,
    };

    public static Command Create()
    {
        var career = new Command("career", "Follow the tutorials as a new player, then haul whatever pays best.") { Minutes };
        career.SetAction(given => PlayNewPlayer(given.GetValue(Minutes)));

        Add(new("earnings", "Haul whatever pays best with each rig, from a new world.") { Minutes, Upgraded },
            "rig | load, t | hauls | takings an hour | fuel | wear | profit an hour | roads given up",
            (rig, given) => PlayRig(rig, given.GetValue(Minutes)));
        Add(new("roads", "Drive each rig, loaded, over the map's roads.") { RoadIds, Seeds, Upgraded },
            "rig | road | ground | km | finished | minutes | most of a tank | most damage",
            (rig, given) => DriveRoads(rig, given.GetValue(RoadIds) ?? [], given.GetValue(Seeds)));
        Add(new("club", "Ride each of the off-road club's routes as far as the empty rig goes.") { Seeds, Upgraded },
            "rig | route | km | minutes | reward | best reward",
            (rig, given) => RideRoutes(rig, given.GetValue(Seeds)));
        return career;

        // Gives a subcommand the shared rig argument and an action that prints the heading once,
        // then the rows of one rig after another. The columns must match, in number and order, the
        // cells that the row printer writes.
        void Add(Command table, string columns, Action<RoadTrial, ParseResult> printRows)
        {
            table.Add(Rigs);
            table.SetAction(given =>
            {
                MarkdownTable.Head(columns);
                foreach (var rig in given.GetRequiredValue(Rigs))
                    printRows(RoadTrial.Of(rig, given.GetValue(Upgraded)), given);
            });
            career.Add(table);
        }
    }

    private static void PlayNewPlayer(int minutes)
    {
        using var game = Pilot.Start(Profiles.NewPlayer with { FrameRate = FrameRate }).WaitForScene(SceneNames.Garage);
        // One tutorial is finished in the garage and another after leaving it; only then does the
        // Haulier take over.
        game.FinishTutorial().LeaveGarage().FinishTutorial();
        var haulier = new Haulier(game);
        // The queue is filled here, before the first haul, and a tutorial cargo that no company
        // sells throws at once.
        var tasks = new Queue<Haulier.Job>(Country.current.tutorial.Select(task =>
            new Haulier.Job(task.cargo.Value, SourceOf(task.cargo.Value), task.company.Value)));

        MarkdownTable.Head("minute | haul | pay | money | fuel so far | wear so far");
        // The time is checked only between hauls, so a haul begun at minute 59.9 of 60 is still
        // played to its end and printed.
        while (Haulier.Minutes < minutes)
        {
            // The tutorial's tasks come first, in their order; after them each job is chosen
            // afresh at current prices and stocks.
            var job = tasks.TryDequeue(out var task) ? task : haulier.BestJob();
            var pay = haulier.Do(job);
            MarkdownTable.Row(
                $"{Haulier.Minutes:0.0}", $"{job}", $"{pay}", $"{game.Money}", $"{haulier.FuelCost}", $"{haulier.WearCost}");
        }

        static string SourceOf(string cargo) =>
            Country.current.companies.First(company => company.production?.sells.Any(sold => sold.Value == cargo) == true).name;
    }

    private static void PlayRig(RoadTrial rig, int minutes)
    {
        // Starting money never counts as income, because the Haulier adds up only what deliveries
        // pay.
        const int FuelMoney = 10_000;
        using var game = Pilot.Start(Profiles.OnMap(money: FuelMoney, rig: rig.Working) with { FrameRate = FrameRate });
        var haulier = new Haulier(game);
        var hauls = 0;
        for (; Haulier.Minutes < minutes; hauls++)
            haulier.Do(haulier.BestJob());

        // Rates use the time really played, which the last haul may carry past the limit: 3000
        // taken in 90 minutes is 2000 an hour. The cast keeps the shares from integer division,
        // where 300 of 1200 would give 0 and not 25 %.
        var (hours, takings) = (Haulier.Minutes / 60, (float)haulier.Takings);
        MarkdownTable.Row(
            $"{rig}",
            $"{Haulier.Capacity}",
            $"{hauls}",
            $"{takings / hours:0}",
            $"{haulier.FuelCost / takings:0 %}",
            $"{haulier.WearCost / takings:0 %}",
            $"{haulier.Profit / hours:0}",
            $"{haulier.TurnsBack}");
    }

    private static void DriveRoads(RoadTrial rig, int[] ids, int seeds)
    {
        foreach (var id in ids is [] ? [.. Country.current.roads.Select(road => road.id)] : ids)
        {
            // ToList drives each seed once; a lazy query would replay the drives for every figure
            // below. At least one seed is needed, since the first run supplies the road's data.
            var runs = Enumerable.Range(0, seeds).Select(seed => RoadRun.Drive(rig.Loaded, id, seed)).ToList();
            // Minutes are averaged over finished runs only, and show 0.0 when there are none,
            // while the tank and damage figures are the worst of all runs.
            var (road, finished) = (runs[0].Road, runs.FindAll(run => run.IsFinished));
            MarkdownTable.Row(
                $"{rig}",
                $"{id}",
                $"{road.roadType} {road.roadDifficulty}",
                $"{road.distance / MetresPerKm:0.0}",
                $"{finished.Count} of {seeds}",
                $"{finished.Select(run => run.Minutes).DefaultIfEmpty().Average():0.0}",
                $"{runs.Max(run => run.TankShare):0 %}",
                $"{runs.Max(run => run.Damage)}");
        }
    }

    private static void RideRoutes(RoadTrial rig, int seeds)
    {
        // Companies without a club add no routes.
        foreach (var route in Country.current.companies.SelectMany(company => company.club?.routes ?? []))
        {
            var rides = Enumerable.Range(1, seeds).Select(seed => Ride(rig.Empty, route, seed)).ToList();
            var (km, minutes) = (rides.Average(ride => ride.Km), rides.Average(ride => ride.Minutes));
            // Reward grows with the square of the distance, so it is worked out per ride before
            // averaging: at a factor of 10, rides of 1 and 3 km give 10 and 90, on average 50,
            // whereas their mean of 2 km would give 40.
            var rewards = rides.ConvertAll(ride => ride.Km * ride.Km * route.rewardFactor);
            MarkdownTable.Row(
                $"{rig}", $"{route.roadType}", $"{km:0.0}", $"{minutes:0.0}", $"{rewards.Average():0}", $"{rewards.Max():0}");
        }
    }

    private static (float Km, double Minutes) Ride(RigChoice rig, OffroadClub.Route route, int seed)
    {
        // Ends a ride in which the truck neither gets stuck for good nor breaks down.
        const int MostMinutes = 30;
        var setup = Profiles.OffRoad(route.roadType, seed, route.stopInterval, rig);
        using var game = Pilot.Start(setup with { FrameRate = FrameRate });

        // The dispensers are free, so only the ground ends a ride: a wall too steep, or a wreck, after which the truck is gone.
        var furthest = 0f;
        game.FramePlayed += () =>
        {
            if (Game.vehicleController is not { } truck)
                return;
            truck.fuel = truck.fuelCapacity;
            // Keeps the maximum, so rolling back down a slope takes nothing off the distance.
            furthest = MathF.Max(furthest, truck.Transform.Position.X);
        };
        // The outcome is ignored, since a ride counts for its distance however it ended.
        game.TryToDriveUntil(() => Haulier.Minutes > MostMinutes);
        return (furthest / MetresPerKm, Haulier.Minutes);
    }
}
