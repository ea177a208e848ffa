/*
 * Builds the "endurance" command and its subcommands, and turns each one's result into an exit
 * code. Each factory method creates its options, gives the same objects to the command and to the
 * action that reads them, and passes the parsed values to a run class such as KillRun or
 * MonkeyRun. Runs that return plain Findings end in Report, while the yard drives judge their own
 * result. Two subcommands are hidden from the help; one of them is the child process that a
 * headless kill run starts.
 */
using System.CommandLine;
using Haulway.Desktop;

namespace Haulway.Workbench;

/// <summary>The long runs that try to break the game. Each prints its faults and then one figure to a line.</summary>
internal static class EnduranceCommand
{
    public static Command Create() =>
        new("endurance", "Try to break the game, at length.")
        {
            Kills(), Saves(), Monkey(), Disk(), Yards(), KeepSaving(), YardsLane(),
        };

    private static Command Kills()
    {
        // The count is the total for the run, shared out among the folders: 200 kills over 4
        // folders are 50 each, and 10 over 4 are 3, 3, 2 and 2.
        var (seed, count) = (Seed(), Number("--count", 200, "How many kills."));
        var folders = Number("--folders", 4, "How many games run side by side, each on a data folder of its own.");
        var headless = new Option<bool>("--headless") { Description = "Kill a windowless game, which needs no display." };
        var program = new Option<FileInfo>("--program") { Description = "A published game to kill.", HelpName = "FILE" };
        var command = new Command("kills", "Kill the program while it saves.") { seed, count, folders, headless, program };
        // The lambda is called once for each start of the game, not once for the run. With
        // --headless the --program option is not read at all.
        command.SetAction(given => Report(KillRun.Run(
            given.GetValue(seed), given.GetValue(count), given.GetValue(folders),
            folder => given.GetValue(headless) ? KillRun.Headless(folder) : KillRun.Windowed(folder, given.GetValue(program)))));
        return command;
    }

    private static Command Saves()
    {
        var (seed, count) = (Seed(), Number("--count", 2000, "How many damaged files."));
        var command = new Command("saves", "Play on from damaged saves and preference files.") { seed, count };
        command.SetAction(given => Report(DamagedFileRun.Run(given.GetValue(seed), given.GetValue(count))));
        return command;
    }

    private static Command Monkey()
    {
        var (seed, minutes) = (Seed(), Number("--minutes", 120, "How long to play, on the game's clock."));
        var command = new Command("monkey", "Tap, drag and press keys at random through every scene.") { seed, minutes };
        // The minutes are game time added up over sittings of at most 150 seconds' target each, so
        // the usual 120 minutes, 7200 s, hold no more than 48 full sittings.
        command.SetAction(given => Report(MonkeyRun.Run(given.GetValue(seed), TimeSpan.FromMinutes(given.GetValue(minutes)))));
        return command;
    }

    private static Command Disk()
    {
        var disk = new Argument<DirectoryInfo>("DIR") { Description = "A disk of a few megabytes, such as a tmpfs." };
        // The folder must exist, or parsing fails before the run starts. FullDiskRun then reports
        // a fault instead of filling anything if the whole disk is larger than 64 MiB.
        var command = new Command("disk", "Play on a full disk.") { disk.AcceptExistingOnly() };
        command.SetAction(given => Report(FullDiskRun.Run(given.GetRequiredValue(disk))));
        return command;
    }

    private static Command Yards()
    {
        var (seed, offsets, only) = (Seed(), Offsets(), Only());
        var processes = Number("--processes", Environment.ProcessorCount, "How many games play side by side, each in a process.");
        var command = new Command("yards", "Drive every rig into every yard with the pedals, and end each drive by the finish.")
        {
            seed, offsets, only, processes,
        };
        command.SetAction(given =>
        {
            var run = YardRun.Run(given.GetValue(seed), given.GetValue(offsets), given.GetValue(only), given.GetValue(processes));
            run.Print(Console.Out);
            // Report looks at faults alone. Here a drive listed in Stuck fails the command too,
            // even when no fault was found.
            return run.Findings.Faults.IsEmpty && run.Stuck.IsEmpty ? 0 : CommandLines.Failed;
        });
        return command;
    }

    private static Command YardsLane()
    {
        var (seed, offsets, only) = (Seed(), Offsets(), Only());
        var (lane, lanes) = (Number("--lane", 0, "Which lane."), Number("--lanes", 1, "Of how many."));
        var command = new Command(YardRun.LaneCommand) { seed, offsets, only, lane, lanes };
        // Hidden, yet it takes the same seed, offsets and pattern options as "yards", so a change
        // to one of those shared options reaches both commands.
        command.Hidden = true;
        command.SetAction(given => YardRun.PlayLane(
            given.GetValue(seed), given.GetValue(offsets), given.GetValue(only), given.GetValue(lane), given.GetValue(lanes)));
        return command;
    }

    private static Option<int> Offsets() => Number("--offsets", 5, "How many offsets each rig, yard and load is stopped at.");

    private static Option<string> Only() =>
        new("--only") { Description = "Only the drives whose names hold this; * and ? are wildcards.", HelpName = "PATTERN" };

    private static Command KeepSaving()
    {
        var folder = new Argument<string>("DIR");
        // KillRun.Headless puts this same constant on the command line of the process it starts,
        // so the name and the single folder argument have to match what is built there.
        var command = new Command(KillRun.HeadlessCommand) { folder };
        command.Hidden = true;
        command.SetAction(given => KillRun.KeepSaving(given.GetRequiredValue(folder)));
        return command;
    }

    private static Option<int> Seed() => Number("--seed", 0, "The seed of the first case; the others count up from it.");

    /// <summary>
    /// The factory supplies the usual value when the option is left out; without it GetValue would
    /// give 0 for an int.
    /// </summary>
    private static Option<int> Number(string name, int usual, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    /// <summary>
    /// Faults went to standard error as they were met, so what is printed here to standard output
    /// is the sorted counts and the number of faults.
    /// </summary>
    private static int Report(Findings findings)
    {
        findings.Print(Console.Out);
        return findings.Faults.IsEmpty ? 0 : CommandLines.Failed;
    }
}
