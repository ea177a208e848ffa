using SDL;

namespace Haulway.Desktop;

/// <summary>Keeps frames on an even beat by sleeping between them. A late frame moves the beat; it is not made up for.</summary>
internal sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    private readonly long origin = clock.GetTimestamp();
    private TimeSpan beat;
    private TimeSpan lastFrame;

    private TimeSpan Now => clock.GetElapsedTime(origin);

    public static FramePacer InRealTime() => new(TimeProvider.System, time => SDL3.SDL_DelayNS((ulong)time.TotalNanoseconds));

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        beat += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var spare = beat - Now;
        if (spare > TimeSpan.Zero)
            sleep(spare);
        else
            beat -= spare;

        var previous = lastFrame;
        lastFrame = Now;
        return (float)(lastFrame - previous).TotalSeconds;
    }
}
