using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>
/// Writes the profile once a second of game time has passed since the last request, and when the game ends. A write that fails
/// is tried again after a while of real time, which grows while the failure lasts.
/// </summary>
public sealed class SaveManager : Component
{
    private const double DelaySeconds = 1;

    // A virus scanner may hold the file for a moment; only trouble that lasts is worth the player's attention.
    private const double LastingFailureSeconds = 1;

    // Each try writes the whole profile, so after a failure the next waits, twice as long each time up to the longest.
    private const double FirstRetrySeconds = 1;
    private const double LongestRetrySeconds = 16;

    private readonly Queue<string> noticeKeys = new();
    private bool needSave;
    private double needSaveTime;
    private Action? whenSaved;
    private double? failingSince;
    private bool isFailureReported;
    private double retrySeconds;
    private double nextTryTime = double.NegativeInfinity;

    public static SaveManager? instance { get; private set; }

    /// <summary>Each request starts the wait anew, so a burst of changes is one write.</summary>
    public static void RequestSave()
    {
        if (instance is not null)
            (instance.needSave, instance.needSaveTime) = (true, Time.Game);
    }

    /// <summary>
    /// Writes without the wait. The action runs once the profile is on disk, which is later if the write fails.
    /// </summary>
    public static void SaveNow(Action? onSaved = null)
    {
        if (instance is null)
            return;
        (instance.needSave, instance.needSaveTime) = (true, double.NegativeInfinity);
        instance.whenSaved += onSaved;
        instance.WritePending();
    }

    /// <summary>Shows the text as soon as there is a playable scene to show it in.</summary>
    internal static void TellPlayer(string key) => instance?.noticeKeys.Enqueue(key);

    protected override void OnStart()
    {
        if (instance.Exists())
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Scenes.Keep(Object);
        Application.Quitting += WritePending;
    }

    protected override void OnLateFrame()
    {
        if (Time.Game - needSaveTime + Time.Tolerance >= DelaySeconds && Time.Real + Time.Tolerance >= nextTryTime)
            WritePending();
        if (Scenes.Active.Name != SceneNames.StartUp && !Scenes.IsLoading && noticeKeys.TryDequeue(out var key))
            PopupDialog.Show(Localization.GetString(key), acceptAction: null, showCloseButton: false);
    }

    private void WritePending()
    {
        if (!needSave || !Player.exists)
            return;
        try
        {
            Player.instance.SaveImmediately();
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            NoteFailure(exception);
            return;
        }
        var saved = whenSaved;
        (needSave, whenSaved, failingSince, isFailureReported) = (false, null, null, false);
        (retrySeconds, nextTryTime) = (0, double.NegativeInfinity);
        saved?.Invoke();
    }

    private void NoteFailure(Exception exception)
    {
        if (failingSince is null)
            Log.Warning($"The profile could not be saved: {exception.Message}");
        failingSince ??= Time.Real;
        retrySeconds = Math.Clamp(retrySeconds * 2, FirstRetrySeconds, LongestRetrySeconds);
        nextTryTime = Time.Real + retrySeconds;
        if (isFailureReported || Time.Real - failingSince + Time.Tolerance < LastingFailureSeconds)
            return;
        isFailureReported = true;
        TellPlayer("SaveFailed");
    }
}
