/*
 * Builds the `trials` command, which drives rigs and writes what it measures as Markdown tables. A
 * column is a Figure, a heading paired with a function that takes a RoadTrial and gives the cell;
 * the heading and the rows walk the same array, which keeps them aligned. Without `--parts` each
 * rig gets one row; with it, each PartKind gets a table with a row for every choice it can fit to
 * a truck. Nothing is driven until a row is being built, since the functions start the games when
 * they are called.
 */
using System.CommandLine;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Puts rigs through their road trials and prints the figures as Markdown tables.</summary>
internal static class TrialsCommand
{
    /// <summary>
    /// The lambda gives a FormattableString, so calling it drives the rig and captures the number,
    /// while turning it into text is left to the table writer.
    /// </summary>
    private static readonly Figure Sag = new("sag, m", trial => $"{trial.LoadedSag():0.00}");
    private static readonly Figure Pickup = new("0 to 40, s", trial => $"{trial.SecondsToForty(isLoaded: false):0.0}");
    private static readonly Figure LoadedPickup = new("loaded, s", trial => $"{trial.SecondsToForty(isLoaded: true):0.0}");
    private static readonly Figure Top = new("top, km/h", trial => $"{trial.TopSpeed():0}");
    /// <summary>
    /// The trial gives rise over run, at most 1, and the percent format multiplies by 100: 0.25
    /// prints as 25 %.
    /// </summary>
    private static readonly Figure Asphalt = new("asphalt", trial => $"{trial.SteepestGrade(Road.Type.Asphalt):0 %}");
    private static readonly Figure Sand = new("sand", trial => $"{trial.SteepestGrade(Road.Type.Sand):0 %}");
    private static readonly Figure AsphaltStop = new("stop, m", trial => $"{trial.StoppingMetres(Road.Type.Asphalt):0.0}");
    private static readonly Figure SandStop = new("on sand, m", trial => $"{trial.StoppingMetres(Road.Type.Sand):0.0}");
    private static readonly Figure LoadedStop =
        new("loaded stop, m", trial => $"{trial.StoppingMetres(Road.Type.Asphalt, isLoaded: true):0.0}");
    /// <summary>
    /// This, the range and the road use read one Thirst result, which the trial keeps, so a row
    /// with several of them costs a single drive.
    /// </summary>
    private static readonly Figure CostPerKm = new("money a km", trial => $"{trial.Thirst().CostPerKm:0}");
    private static readonly Figure Range = new("range, km", trial => $"{trial.Thirst().RangeKm:0.0}");
    private static readonly Figure Idle = new("idle, a minute", trial => $"{trial.IdlePerMinute():0.0}");
    private static readonly Figure YardUse = new("in a yard", trial => $"{trial.YardPerMinute():0.0}");
    private static readonly Figure RoadUse = new("on the road", trial => $"{trial.Thirst().PerMinute:0.0}");

    private static readonly Figure Tap = new("tap, m", trial => $"{trial.TapMetres(isLoaded: false):0.0}");
    private static readonly Figure LoadedTap = new("loaded tap, m", trial => $"{trial.TapMetres(isLoaded: true):0.0}");
    private static readonly Figure YardStop = new("stop from 18, m", trial => $"{trial.YardStopMetres(isLoaded: false):0.0}");
    private static readonly Figure LoadedYardStop =
        new("loaded, m", trial => $"{trial.YardStopMetres(isLoaded: true):0.0}");

    /// <summary>
    /// Static fields are initialised in textual order, so the arrays must stay below the figures
    /// they list, or they would hold nulls.
    /// </summary>
    private static readonly Figure[] HandlingFigures = [Tap, LoadedTap, YardStop, LoadedYardStop];

    private static readonly Figure[] FuelFigures = [Idle, YardUse, RoadUse];

    /// <summary>
    /// The default columns, not the whole set: stopping distances appear only in the tables of
    /// parts, and handling and yard use only under their own options.
    /// </summary>
    private static readonly Figure[] AllFigures = [Sag, Pickup, LoadedPickup, Top, Asphalt, Sand, CostPerKm, Range, Idle];

    /// <summary>In the garage's order, each with the figures that a player buys it for.</summary>
    private static readonly PartKind[] PartKinds =
    [
        new("engine", truck => truck.availableEngines, (truck, index) => truck.engineIndex = index,
            [Pickup, LoadedPickup, Top, Asphalt, CostPerKm]),
        new("transmission", truck => truck.availableTransmissions, (truck, index) => truck.transmissionIndex = index,
            [Asphalt, Sand, LoadedStop]),
        new("gearbox", truck => truck.availableGearboxes, (truck, index) => truck.gearboxIndex = index,
            [Pickup, LoadedPickup, Top, Asphalt]),
        new("fuel tank", truck => truck.availableFuelTanks, (truck, index) => truck.fuelTankIndex = index, [Range]),
        new("tyres", truck => truck.availableTires, (truck, index) => truck.tiresIndex = index,
            [Asphalt, Sand, AsphaltStop, SandStop]),
    ];

    public static Command Create()
    {
        var rigs = new Argument<string[]>("RIG")
        {
            Description = "A truck, or a truck and a trailer as Aurok+Longmere.",
            DefaultValueFactory = _ => [.. Lineup.Trucks.Select(truck => truck.Name)],
        };
        var upgraded = new Option<bool>("--upgraded") { Description = "Fit the last part of every kind." };
        var parts = new Option<bool>("--parts")
        {
            Description = "Try each choice of each kind of part in turn, with the others as bought or, upgraded, the last.",
        };
        var handling = new Option<bool>("--handling")
        {
            Description = "How far a tap of the accelerator moves each rig, and how far it rolls once braked at a crawl.",
        };
        var fuel = new Option<bool>("--fuel")
        {
            Description = "Litres, or kWh for a battery, a minute: standing in D, working a yard, and on the road.",
        };
        var command = new Command("trials", "Measure how rigs drive.") { rigs, upgraded, parts, handling, fuel };
        command.SetAction(given =>
        {
            // With both options given, handling wins over fuel.
            var figures = given.GetValue(handling) ? HandlingFigures : given.GetValue(fuel) ? FuelFigures : AllFigures;
            // The tables of parts bring their own figures, so the choice above has no effect here.
            if (given.GetValue(parts))
            {
                foreach (var kind in PartKinds)
                    PrintChoices(kind, given.GetRequiredValue(rigs), given.GetValue(upgraded));
                return;
            }
            PrintHead("rig", figures);
            foreach (var rig in given.GetRequiredValue(rigs))
                PrintRow([$"{rig}"], RoadTrial.Of(rig, given.GetValue(upgraded)), figures);
        });
        return command;
    }

    /// <summary>A table of the rigs' choices of one kind, where there is a choice at all.</summary>
    private static void PrintChoices(PartKind kind, string[] rigs, bool isUpgraded)
    {
        // Lineup reads the content folder at each access, so the list is taken once.
        var trucks = Lineup.Trucks;
        // Only the truck's name is looked up: "Aurok+Longmere" gives "Aurok". Single throws on a
        // name that no truck has.
        var choices = rigs.Select(rig => (rig, parts: kind.Choices(trucks.Single(truck => truck.Name == rig.Split('+')[0]))))
            .Where(choice => choice.parts.Length > 1)
            .ToList();
        if (choices.Count == 0)
            return;

        // A blank line ends the previous table, so that this heading is not read as one more of
        // its rows.
        Console.WriteLine();
        PrintHead($"rig | {kind.Name} | price", kind.Figures);
        foreach (var (rig, parts) in choices)
        {
            // The index is what gets stored on the truck, so the parts must keep their own order
            // and not be filtered first.
            foreach (var (index, part) in parts.Index())
            {
                // A new trial for each part keeps one part's remembered thirst from being reported
                // for the next.
                var trial = RoadTrial.Of(rig, truck =>
                {
                    // The last parts go on first, then the one under test replaces its own kind;
                    // the other way round, every row would measure the last part.
                    if (isUpgraded)
                        RigChoice.FitLastParts(truck);
                    kind.Fit(truck, index);
                    // Filled after fitting, because the tank's size may have changed. Thirst
                    // counts use as capacity less what remains, so starting with 200 in a tank of
                    // 300 would count 100 as burnt.
                    truck.fuel = truck.fuelCapacity;
                });
                PrintRow([$"{rig}", $"{part.Name}", $"{part.price}"], trial, kind.Figures);
            }
        }
    }

    /// <summary>
    /// For "rig" and the first two handling figures the heading is "rig | tap, m | loaded tap, m".
    /// </summary>
    private static void PrintHead(string firstColumns, Figure[] figures) =>
        MarkdownTable.Head(string.Join(" | ", figures.Select(figure => figure.Heading).Prepend(firstColumns)));

    /// <summary>
    /// Every drive of the row finishes before anything is written, so a drive that throws leaves no
    /// partial row.
    /// </summary>
    private static void PrintRow(FormattableString[] firstCells, RoadTrial trial, Figure[] figures) =>
        MarkdownTable.Row([.. firstCells, .. figures.Select(figure => figure.Of(trial))]);

    /// <summary>A column of the tables, and how a trial measures it.</summary>
    private sealed record Figure(string Heading, Func<RoadTrial, FormattableString> Of);

    /// <param name="Fit">Puts the choice of that index on the truck.</param>
    private sealed record PartKind(
        string Name, Func<VehicleData, VehiclePartData[]> Choices, Action<VehicleData, int> Fit, Figure[] Figures);
}
