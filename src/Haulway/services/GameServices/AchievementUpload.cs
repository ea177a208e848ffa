using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>
/// Sends a batch of achievement reports, each after the one before it has been answered. It works on the clock's timer
/// threads, which never keep the process alive, and hands every report to the main thread.
/// </summary>
internal sealed class AchievementUpload
{
    // A report is never answered when the player has been signed out in the meantime.
    private static readonly TimeSpan AnswerTimeLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    private readonly TimeProvider clock = Clock.Provider;
    private readonly SocialPlatform platform;
    private readonly Queue<SocialPlatform.AchievementProgress> unsent;
    private readonly ITimer timer;
    private volatile bool isAnswered = true;
    private long sentAt;

    private AchievementUpload(SocialPlatform platform, SocialPlatform.AchievementProgress[] entries)
    {
        this.platform = platform;
        unsent = new(entries);
        timer = clock.CreateTimer(_ => Poll(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Application.Quitting += Stop;
    }

    public static void Start(SocialPlatform platform, SocialPlatform.AchievementProgress[] entries) =>
        new AchievementUpload(platform, entries).Poll();

    private void Poll()
    {
        var goesOn = isAnswered ? SendNext() : clock.GetElapsedTime(sentAt) < AnswerTimeLimit;
        if (goesOn)
            timer.Change(PollInterval, Timeout.InfiniteTimeSpan);
        else
            Stop();
    }

    private void Stop()
    {
        Application.Quitting -= Stop;
        timer.Dispose();
    }

    private bool SendNext()
    {
        if (!unsent.TryDequeue(out var entry))
            return false;

        isAnswered = false;
        sentAt = clock.GetTimestamp();
        try
        {
            MainThreadDispatcher.Invoke(() => platform.UpdateAchievement(entry.id, entry.progress, _ => isAnswered = true));
            return true;
        }
        catch (NullReferenceException)
        {
            // The dispatcher is gone: the game is shutting down, and a timer's exception would end it with a crash.
            return false;
        }
    }
}
