using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Haulway.Desktop;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Platform;
using Microsoft.Extensions.Time.Testing;

namespace Haulway.Workbench;

/// <summary>
/// Plays the real game without a window, on a clock of its own and with a data folder of its own. It acts only as a player can,
/// and throws as soon as the game logs an error. Its methods chain.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    private const double DefaultPatienceSeconds = 10;
    private const double StartUpSeconds = 3;

    // Game time passes far faster than a local server answers, so it stands still this long for each request.
    private static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(3);

    private readonly PilotSetup setup;
    private readonly DirectoryInfo folder;
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Queue<Task> requests = new();
    private CpuSurface? surface;

    private Pilot(PilotSetup setup)
    {
        this.setup = setup;
        folder = setup.Disk?.CreateSubdirectory(Path.GetRandomFileName()) ?? Directory.CreateTempSubdirectory("haulway-");
        Device = new PilotDevice(setup.SystemLanguage, setup.Culture);
        Clock = new FakeTimeProvider(setup.Now.ToUniversalTime());
        Clock.SetLocalTimeZone(setup.TimeZone);
        File.WriteAllText(SettingsFile, setup.Settings);
    }

    /// <summary>Raised after every frame, for a test that watches or measures.</summary>
    public event Action? FramePlayed;

    /// <summary>The wall clock. It keeps pace with the frames; advance it to let hours pass.</summary>
    public FakeTimeProvider Clock { get; }

    public PilotDevice Device { get; }

    public string DataFolder => Path.Combine(folder.FullName, "data");

    /// <summary>The name of the active scene.</summary>
    public string Scene => Scenes.Active.Name;

    /// <summary>Every line logged so far, across restarts.</summary>
    public ConcurrentQueue<string> LogLines { get; } = new();

    /// <summary>For a test that provokes errors on purpose, and finds them in <see cref="LogLines"/>.</summary>
    public bool ToleratesErrors { get; set; }

    private string SettingsFile => Path.Combine(folder.FullName, "settings.yaml");

    /// <summary>Starts the game and plays until it has left the start-up scene, or is waiting there for the player.</summary>
    public static Pilot Start(PilotSetup? setup = null)
    {
        var pilot = new Pilot(setup ?? new PilotSetup());
        try
        {
            pilot.WriteFiles();
            pilot.Launch();
            pilot.setup.Opening?.Invoke(pilot);
            return pilot;
        }
        catch
        {
            pilot.Close();
            throw;
        }
    }

    /// <summary>Closes the game as a player does and starts it again. Only the data folder is remembered.</summary>
    public Pilot Restart(TimeSpan timeAway = default, Action? whileClosed = null)
    {
        Quit();
        Clock.Advance(timeAway);
        whileClosed?.Invoke();
        return Launch();
    }

    public Pilot Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            PlayFrame();
        return this;
    }

    /// <summary>Plays for a time, which passes also while the game is paused.</summary>
    public Pilot Wait(double seconds)
    {
        TryWaitUntil(() => false, seconds);
        return this;
    }

    /// <summary>Plays until the condition holds, and throws when that takes longer than the given seconds of play.</summary>
    public Pilot WaitUntil(
        Func<bool> condition,
        double seconds = DefaultPatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw new PilotException($"Waited {seconds} s in scene {Scene} for {what}");

    /// <summary>Plays until the condition holds or the time is up, and tells which.</summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        var end = Time.Real + seconds - Time.Tolerance;
        while (!condition())
        {
            if (Time.Real >= end)
                return false;
            PlayFrame();
        }
        return true;
    }

    public Pilot WaitForScene(string name, double seconds = DefaultPatienceSeconds) =>
        WaitUntil(() => Scene == name && !Scenes.IsLoading, seconds, $"scene {name}").Frames();

    public Pilot Resize(int width, int height)
    {
        Viewport.Resize(width, height);
        return Frames();
    }

    /// <summary>Draws what the player would see now.</summary>
    public Picture Look()
    {
        var picture = (surface ??= new CpuSurface()).Capture();
        ThrowOnErrors();
        return picture;
    }

    public Pilot SavePicture(string pngPath)
    {
        Look().SavePng(pngPath);
        return this;
    }

    public void Dispose()
    {
        Close();
        ThrowOnErrors();
    }

    private void WriteFiles()
    {
        if (setup.WriteFiles == null)
            return;
        Compose();
        setup.WriteFiles();
        Quit();
    }

    private Pilot Launch()
    {
        Compose();
        setup.BeforeFirstFrame?.Invoke();
        TryWaitUntil(() => Scenes.Active.Index > 0, StartUpSeconds);
        return Frames();
    }

    private void Compose()
    {
        Statics.Reset();
        Log.Written += OnLogged;
        HttpRequest.Sent += requests.Enqueue;
        Viewport.Resize(setup.Size.Width, setup.Size.Height);
        Composition.Start(new GameSetup(DataFolder, Device, Clock) { SettingsFile = SettingsFile, WaitsForServices = true });
    }

    private void PlayFrame()
    {
        WaitForOutsideWork();
        var seconds = 1.0 / (setup.FrameRate ?? Application.TargetFrameRate);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Callbacks.Run(seconds, setup.PlayFrame);
        ThrowOnErrors();
        FramePlayed?.Invoke();
    }

    /// <summary>Lets other threads catch up, so that a test does not depend on how fast the machine is.</summary>
    private void WaitForOutsideWork()
    {
        while (requests.TryDequeue(out var request))
            request.Wait(ServerPatience);
    }

    private void OnLogged(LogLevel level, string message)
    {
        LogLines.Enqueue(message);
        if (level == LogLevel.Error && !ToleratesErrors)
            errors.Enqueue(message);
    }

    private void ThrowOnErrors()
    {
        if (errors.IsEmpty)
            return;
        var logged = string.Join("\n", errors);
        errors.Clear();
        throw new GameFaultException($"The game logged an error in scene {Scene}:\n{logged}");
    }

    private void Quit()
    {
        Application.Shutdown();
        surface?.Dispose();
        surface = null;
        gamepad = null;
    }

    private void Close()
    {
        Quit();
        if (Directory.Exists(folder.FullName))
            folder.Delete(recursive: true);
    }
}
