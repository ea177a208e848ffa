namespace Haulway.Engine;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    private static string? dataFolder;
    private static int? targetFrameRate;

    /// <summary>Raised once as the program ends, with the scene still whole: the last chance to write files.</summary>
    public static event Action? Quitting;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder for saves, preferences and the log.</summary>
    public static string DataFolder
    {
        get => dataFolder ?? throw new InvalidOperationException("The data folder has not been set.");
        set => dataFolder = value;
    }

    public static int TargetFrameRate
    {
        get => targetFrameRate ?? DefaultFrameRate;
        set => targetFrameRate = value;
    }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>For the host, after the last frame. The listener that came last is told first.</summary>
    public static void Shutdown()
    {
        var listeners = Quitting?.GetInvocationList() ?? [];
        Quitting = null;
        foreach (var listener in listeners.Cast<Action>().Reverse())
            Callbacks.Run(listener);
    }
}
