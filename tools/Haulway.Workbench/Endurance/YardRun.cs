using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.IO.Enumeration;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>
/// Drives every rig into every yard that its bodies serve, as a person does, and finds each drive that cannot be ended. The
/// pilot plays one game to a process, so a full run shares its drives out among processes of its own.
/// </summary>
public sealed class YardRun
{
    public const string LaneCommand = "yards-lane";

    private const string CountLine = "count ";
    private const string FaultLine = "fault ";
    private const string StuckLine = "stuck ";

    private YardRun(Findings findings) => Findings = findings;

    public Findings Findings { get; }

    /// <summary>Drives that could not end, each named.</summary>
    public ConcurrentQueue<string> Stuck { get; } = new();

    /// <summary>The drives whose names hold the pattern; * and ? are wildcards.</summary>
    public static List<YardCase> Cases(int firstSeed, int offsets, string? only) =>
        [
            .. YardCase.All(firstSeed, offsets)
                .Where(drive => FileSystemName.MatchesSimpleExpression($"*{only}*", drive.ToString())),
        ];

    /// <param name="processes">How many processes to share the drives among; 0 plays them all in this one.</param>
    public static YardRun Run(int firstSeed, int offsets, string? only = null, int processes = 0)
    {
        var run = new YardRun(new Findings());
        var cases = Cases(firstSeed, offsets, only);
        if (processes == 0)
        {
            foreach (var drive in cases)
                run.Drive(drive);
            return run;
        }

        var lanes = Math.Min(processes, cases.Count);
        Task.WaitAll(Enumerable.Range(0, lanes).Select(lane => Task.Factory.StartNew(
            () => run.RunLane(firstSeed, offsets, only, lane, lanes), TaskCreationOptions.LongRunning)));
        return run;
    }

    /// <summary>The drives of one lane, in a process of their own; each finding goes to standard output as a line.</summary>
    public static void PlayLane(int firstSeed, int offsets, string? only, int lane, int lanes)
    {
        var run = new YardRun(new Findings());
        var cases = Cases(firstSeed, offsets, only);
        for (var index = lane; index < cases.Count; index += lanes)
        {
            var (faults, stuck) = (run.Findings.Faults.Count, run.Stuck.Count);
            run.Drive(cases[index]);
            foreach (var fault in run.Findings.Faults.Skip(faults))
                Console.Out.WriteLine(FaultLine + fault.ReplaceLineEndings(" "));
            foreach (var drive in run.Stuck.Skip(stuck))
                Console.Out.WriteLine(StuckLine + drive.ReplaceLineEndings(" "));
            Console.Out.Flush();
        }
        foreach (var (what, count) in run.Findings.Counts)
            Console.Out.WriteLine($"{CountLine}{what} {count}");
    }

    public void Print(TextWriter output)
    {
        Findings.Print(output);
        foreach (var drive in Stuck.Order(StringComparer.Ordinal))
            output.WriteLine($"stuck: {drive}");
        output.WriteLine($"stuck {Stuck.Count}");
    }

    private void RunLane(int firstSeed, int offsets, string? only, int lane, int lanes)
    {
        string[] arguments =
        [
            typeof(YardRun).Assembly.Location, "endurance", LaneCommand, "--seed", $"{firstSeed}", "--offsets", $"{offsets}",
            "--lane", $"{lane}", "--lanes", $"{lanes}", .. only is null ? (string[])[] : ["--only", only],
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                Console.Error.WriteLine($"[{lane}] {text}");
        };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
            Take(line);
        process.WaitForExit();
        if (process.ExitCode != 0)
            Findings.Fault($"Lane {lane} of {lanes} ended with {process.ExitCode}.");
    }

    private void Take(string line)
    {
        if (line.StartsWith(CountLine, StringComparison.Ordinal) && line[CountLine.Length..].Split(' ') is [var what, var count])
            Findings.Count(what, int.Parse(count, CultureInfo.InvariantCulture));
        else if (line.StartsWith(FaultLine, StringComparison.Ordinal))
            Findings.Fault(line[FaultLine.Length..]);
        else if (line.StartsWith(StuckLine, StringComparison.Ordinal))
            AddStuck(line[StuckLine.Length..]);
    }

    private void AddStuck(string drive)
    {
        Stuck.Enqueue(drive);
        Console.Error.WriteLine($"STUCK {drive}");
    }

    private void Drive(YardCase drive)
    {
        var clock = Stopwatch.StartNew();
        YardHand? hand = null;
        try
        {
            using var game = Pilot.Start(Setup(drive));
            hand = new YardHand(game, drive);
            hand.Play();
            if (hand.IsLeftByTheMap)
                Findings.Count("left-by-map");
        }
        catch (Exception e) when (e is GameFaultException or UnsoundException)
        {
            Findings.Fault($"{drive}: {e.Message}");
        }
        catch (Exception e)
        {
            var why = e switch
            {
                TimeoutException => $"still in the yard after {YardHand.DrivePatienceSeconds} s",
                StuckException or PilotException => e.Message,
                _ => $"the hand itself failed: {e.GetType().Name} {e.Message} "
                    + e.StackTrace?.Split('\n').FirstOrDefault()?.Trim(),
            };
            AddStuck($"{drive}: {why}; {hand?.Describe()}; {string.Join(", ", hand?.Notes.TakeLast(12) ?? [])}");
        }
        Findings.Count("drives");
        Console.Error.WriteLine($"{drive}: {clock.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>A loading yard with stock enough for any rig, or an unloading one with the rig full or partly filled.</summary>
    internal static PilotSetup Setup(YardCase drive)
    {
        var setup = drive.Yard.IsLoading
            ? Profiles.InLoadingYard(drive.Yard.Cargo, drive.Rig, stock: 200)
            : Profiles.InUnloadingYard(
                drive.Yard.Cargo, drive.Rig, PartOf(drive, isTrailer: false), PartOf(drive, isTrailer: true));
        return setup with { FrameRate = 30 };
    }

    /// <summary>About three fifths of each body, or what fits.</summary>
    private static float PartOf(YardCase drive, bool isTrailer)
    {
        const float Everything = 100;
        if (!drive.IsPartLoad || (isTrailer && drive.Rig.Trailer is null))
            return Everything;
        var rating = isTrailer
            ? Lineup.Trailers.Single(trailer => trailer.Name == drive.Rig.Trailer).maxLoadMass
            : Lineup.Trucks.Single(truck => truck.Name == drive.Rig.Truck).maxLoadMass;
        return drive.Yard.Body switch
        {
            // A liquid is saved as its height in the tank.
            EquipmentType.Tank when drive.Yard.Cargo == "Diesel" => isTrailer ? 0.4f : 0.55f,
            EquipmentType.Flatbed => MathF.Max(1, MathF.Floor(rating / 2)),
            _ => MathF.Round(rating * (isTrailer ? 0.6f : 0.65f), 1),
        };
    }
}

/// <summary>Something that must never be: a broken number, a negative amount, a body astray.</summary>
public sealed class UnsoundException(string message) : Exception(message);

internal static class YardChecks
{
    /// <summary>The endurance runs' checks, and that no body holds a broken or negative amount.</summary>
    public static Pilot Check(this Pilot game)
    {
        try
        {
            game.CheckSoundness();
        }
        catch (PilotException e)
        {
            throw new UnsoundException(e.Message);
        }
        foreach (var body in Game.bodies.Where(body => !float.IsFinite(body.cargoAmount) || body.cargoAmount < 0))
            throw new UnsoundException($"{body.Object} holds {body.cargoAmount}");
        return game;
    }
}
