/*
 * Builds the bench command and runs its scenes one after another in a single window, with a new
 * Pilot for each. Every figure is printed to the error stream as it comes, under its scene's name.
 * The worst value of each reported figure goes to standard output at the end, so a script can read
 * the summary alone.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Haulway.Desktop;

namespace Haulway.Workbench;

/// <summary>Plays the game's heaviest scenes in a real window and prints what they cost: each figure at its worst.</summary>
internal static class BenchCommand
{
    private const double BytesPerMegabyte = 1 << 20;

    public static Command Create()
    {
        var only = new Option<string>("--only")
        {
            Description = "Only the scenes whose names hold this, for profiling one of them.",
            HelpName = "TEXT",
            DefaultValueFactory = _ => "",
        };
        var pictures = new Option<DirectoryInfo>("--pictures")
        {
            Description = "Write the last frame of each timed scene there, as the window showed it.",
            HelpName = "DIR",
        };
        var command = new Command("bench", "Measure speed and memory in a 1280x720 window.") { only, pictures };
        command.SetAction(given =>
        {
            // A failed start or a pilot that got stuck ends with its message and a failing exit
            // code; any other exception is let through.
            try
            {
                Run(given.GetRequiredValue(only), given.GetValue(pictures));
                return 0;
            }
            catch (Exception e) when (e is StartException or PilotException)
            {
                Console.Error.WriteLine(e.Message);
                return CommandLines.Failed;
            }
        });
        return command;
    }

    private static void Run(string only, DirectoryInfo? pictures)
    {
        pictures?.Create();
        using var window = new BenchWindow();
        var worst = new Dictionary<Figure, double>();
        // The match heeds upper and lower case.
        foreach (var scene in BenchScenes.All.Where(scene => scene.Name.Contains(only, StringComparison.Ordinal)))
        {
            using var game = Pilot.Start(window.Hosting(scene.Setup));
            // FrameTiming.Of is lazy, so for the scenes that use it the timed play runs when this
            // loop asks for the first figure.
            foreach (var (figure, value) in scene.Measure(game, window).Append((Figure.RssMb, PeakMegabytes())))
            {
                Console.Error.WriteLine($"  {scene.Name}: {Line(figure, value)}");
                // A figure may come from several scenes, or twice from one; the largest is kept,
                // since less is better for all.
                worst[figure] = Math.Max(value, worst.GetValueOrDefault(figure));
            }

            if (pictures is not null)
                window.SavePicture(Path.Combine(pictures.FullName, $"{scene.Name}.png"));
        }

        // With a narrowed choice of scenes some figures are never measured, and those are left
        // out.
        foreach (var figure in Figure.Reported.Where(worst.ContainsKey))
            Console.WriteLine(Line(figure, worst[figure]));
    }

    private static double PeakMegabytes()
    {
        // The peak covers the process's whole life, so it can't fall from one scene to the next.
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / BytesPerMegabyte;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 1.234 with two decimals
    /// prints as 1.23.
    /// </summary>
    private static string Line(Figure figure, double value) =>
        $"{figure.Name} {value.ToString($"F{figure.Decimals}", CultureInfo.InvariantCulture)}";
}
