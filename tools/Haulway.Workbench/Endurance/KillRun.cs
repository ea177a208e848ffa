using System.Diagnostics;
using System.Text.Json.Nodes;
using Haulway.Desktop;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>
/// Kills the game's process as it saves, again and again on one data folder, so that each start is also the restart after the
/// last kill. Whatever is on disk afterwards must be the same profile, no older than the last save that was seen complete.
/// </summary>
public sealed class KillRun : IDisposable
{
    public const string HeadlessCommand = "keep-saving";

    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("haulway-");
    private readonly Random random;
    private readonly Findings findings;
    private readonly Func<string, ProcessStartInfo> gameOn;

    private KillRun(byte[] save, int seed, Func<string, ProcessStartInfo> gameOn, Findings findings)
    {
        (random, this.gameOn, this.findings) = (new Random(seed), gameOn, findings);
        File.WriteAllBytes(SavePath, save);
    }

    private string SavePath => folder.FullName + Player.savePath;

    private string DraftPath => AtomicFile.DraftOf(SavePath);

    /// <summary>The real program, in a window: a published one, or else the one built beside the workbench.</summary>
    public static ProcessStartInfo Windowed(string dataFolder, FileInfo? published)
    {
        string[] options = ["--data-dir", dataFolder, "--size", $"{WindowSize.Smallest}"];
        return published is null
            ? new ProcessStartInfo("dotnet", [typeof(Composition).Assembly.Location, .. options])
            : new ProcessStartInfo(published.FullName, options);
    }

    /// <summary>The game with no window, saving after every frame.</summary>
    public static ProcessStartInfo Headless(string dataFolder) =>
        new("dotnet", [typeof(KillRun).Assembly.Location, "endurance", HeadlessCommand, dataFolder]);

    /// <param name="gameOn">How to start the game on a data folder.</param>
    public static Findings Run(int seed, int kills, int folders, Func<string, ProcessStartInfo> gameOn)
    {
        var findings = new Findings();
        var profile = Player.GetFromBytes(RichSaves.All[0].Value)!;
        // Signed in, so that the cloud copy's database is written and killed too.
        profile.isConnectedToGooglePlayGames = true;
        var save = profile.ToBytes();
        Task.WaitAll(Enumerable.Range(0, folders).Select(lane => Task.Factory.StartNew(() =>
        {
            using var run = new KillRun(save, seed + lane, gameOn, findings);
            for (var kill = lane; kill < kills; kill += folders)
                run.StartAndKill();
        }, TaskCreationOptions.LongRunning)));
        return findings;
    }

    /// <summary>The process that a headless run kills.</summary>
    public static void KeepSaving(string dataFolder)
    {
        Composition.Start(new GameSetup(dataFolder, new PilotDevice("en"), TimeProvider.System));
        for (var alive = Stopwatch.StartNew(); alive.Elapsed < StartPatience;)
        {
            GameLoop.Frame(1.0 / Application.TargetFrameRate);
            SaveManager.SaveNow();
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    private void StartAndKill()
    {
        var before = ReadSave();
        var draftTime = File.GetLastWriteTimeUtc(DraftPath);
        using var game = Process.Start(gameOn(folder.FullName))!;
        try
        {
            WaitForTheMoment(game, draftTime);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        var isMidWrite = File.Exists(DraftPath) && File.GetLastWriteTimeUtc(DraftPath) != draftTime;
        findings.Count("kills");
        findings.Count(isMidWrite ? "kills_during_a_write" : "kills_beside_a_write");
        Check(before, ReadSave());
    }

    /// <summary>A write lasts a few milliseconds, so most kills wait for one to begin. The others come a little later.</summary>
    private void WaitForTheMoment(Process game, DateTime draftTime)
    {
        var (saveTime, waited) = (File.GetLastWriteTimeUtc(SavePath), Stopwatch.StartNew());
        var delay = TimeSpan.FromMilliseconds(random.NextDouble() * random.Pick([0, 1, 5, 50]));
        while (File.GetLastWriteTimeUtc(DraftPath) == draftTime && File.GetLastWriteTimeUtc(SavePath) == saveTime)
        {
            if (game.HasExited || waited.Elapsed > StartPatience)
                throw new PilotException("The game did not get as far as a save. Is there a display?");
            Thread.Sleep(1);
        }
        waited.Restart();
        while (waited.Elapsed < delay)
            Thread.Yield();
    }

    private void Check(JsonNode before, JsonNode after)
    {
        var gained = (long)after["playedTimeTicks"]! - (long)before["playedTimeTicks"]!;
        findings.Count(gained > 0 ? "left_a_newer_save" : "left_the_save_before");
        string[] lasting = ["creationTicks", "secureMoney", "savedVehicles", "savedTrailers"];
        if (gained < 0 || !lasting.All(key => JsonNode.DeepEquals(before[key], after[key])))
            findings.Fault("A kill left another profile, or an older one.");
        foreach (var file in folder.GetFiles("Save.*-*"))
            findings.Fault($"A restart had to set a save aside as {file.Name}.");
        foreach (var line in File.ReadLines(Path.Combine(folder.FullName, DataFolder.LogName)).Where(IsTrouble))
            findings.Fault($"A restart logged: {line}");
    }

    private static bool IsTrouble(string line) =>
        line.Contains(" Error: ") || line.Contains("storage") || line.Contains("profile");

    private JsonNode ReadSave() => JsonNode.Parse(B64X.FromDoubleBase64(File.ReadAllText(SavePath)))!;
}
