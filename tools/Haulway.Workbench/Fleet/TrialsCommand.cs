using System.CommandLine;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Puts rigs through their road trials and prints the figures as a Markdown table.</summary>
internal static class TrialsCommand
{
    public static Command Create()
    {
        var rigs = new Argument<string[]>("RIG")
        {
            Description = "A truck, or a truck and a trailer as Aurok+Longmere.",
            DefaultValueFactory = _ => [.. Lineup.Trucks.Select(truck => truck.Name)],
        };
        var upgraded = new Option<bool>("--upgraded") { Description = "Fit the last part of every kind." };
        var command = new Command("trials", "Measure how rigs drive.") { rigs, upgraded };
        command.SetAction(given =>
        {
            MarkdownTable.Head("rig | sag, m | 0 to 40, s | loaded, s | top, km/h | asphalt | sand | money a km | range, km");
            foreach (var rig in given.GetRequiredValue(rigs))
                PrintRow(RoadTrial.Of(rig, given.GetValue(upgraded)));
        });
        return command;
    }

    private static void PrintRow(RoadTrial trial)
    {
        var (costPerKm, rangeKm) = trial.Thirst();
        MarkdownTable.Row(
            $"{trial}",
            $"{trial.LoadedSag():0.00}",
            $"{trial.SecondsToForty(isLoaded: false):0.0}",
            $"{trial.SecondsToForty(isLoaded: true):0.0}",
            $"{trial.TopSpeed():0}",
            $"{trial.SteepestGrade(Road.Type.Asphalt):0 %}",
            $"{trial.SteepestGrade(Road.Type.Sand):0 %}",
            $"{costPerKm:0}",
            $"{rangeKm:0.0}");
    }
}
