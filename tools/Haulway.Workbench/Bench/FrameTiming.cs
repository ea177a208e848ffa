/*
 * Plays a stretch at a steady pace, collects the time of each frame and turns them into figures.
 * Of is an iterator, so nothing is played until its first figure is asked for. Plain layers timed
 * on the same window serve as a yardstick, which makes the frame ratio comparable between
 * machines.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Times every frame of a stretch of play, at a player's pace.</summary>
internal static class FrameTiming
{
    // A drive saves only when something is bought or delivered; here it does every five seconds.
    private const int FramesBetweenSaves = 300;

    private const int YardstickFrames = 60;
    /// <summary>
    /// Room is reserved up front, so that the list's own growth isn't counted among the bytes
    /// allocated during play.
    /// </summary>
    private const int RoomForFrames = 4096;

    private static readonly Vector2 BetweenPixels = new(0.4f, 0);

    public static IEnumerable<(Figure, double)> Of(Pilot game, BenchWindow window, Action play)
    {
        var (frames, layers) = (new List<double>(RoomForFrames), TimeLayers(window, BetweenPixels));
        window.IsPaced = true;
        game.FramePlayed += NoteFrame;
        var before = Counters.Read();
        play();
        var after = Counters.Read();
        game.FramePlayed -= NoteFrame;
        // Half the yardstick is taken before the play and half after, so a machine that slows down
        // meanwhile affects both sides of the ratio.
        layers.AddRange(TimeLayers(window, BetweenPixels));

        var (median, yardstick) = (Percentile(frames, 50), Percentile(layers, 50));
        yield return (Figure.FrameMedianMs, median);
        yield return (Figure.LayersMedianMs, yardstick);
        yield return (Figure.CopiedLayersMedianMs, Percentile(TimeLayers(window, Vector2.Zero), 50));
        yield return (Figure.FrameRatio, median / yardstick);
        yield return (Figure.FrameP99Ms, Percentile(frames, 99));
        yield return (Figure.FrameWorstMs, frames.Max());
        // Steps and library time are divisors below, so these figures are given only when the play
        // ended in the driving scene.
        if (game.Scene != SceneNames.Game)
            yield break;

        var stepTime = after.StepTime - before.StepTime;
        yield return (Figure.StepMs, stepTime.TotalMilliseconds / (after.Steps - before.Steps));
        yield return (Figure.StepRatio, stepTime / (after.LibraryTime - before.LibraryTime));
        yield return (Figure.AllocBytesPerFrame, (double)(after.AllocatedBytes - before.AllocatedBytes) / frames.Count);

        void NoteFrame()
        {
            frames.Add(window.LastFrameMs);
            // Saves at frames 1, 301, 601 and so on, so even a short stretch includes one.
            if (frames.Count % FramesBetweenSaves == 1)
                Player.instance.Save();
        }
    }

    private static List<double> TimeLayers(BenchWindow window, Vector2 shift) =>
        [.. Enumerable.Range(0, YardstickFrames).Select(_ => window.TimeLayers(shift))];

    /// <summary>
    /// Takes the nearest rank, without interpolating: of 200 times, the 99th percentile is the
    /// 198th smallest. An empty list throws.
    /// </summary>
    private static double Percentile(List<double> times, int percent) =>
        times.Order().ElementAt((int)Math.Ceiling(times.Count * percent / 100.0) - 1);

    /// <summary>
    /// Running totals since the process began; only the difference between two readings means
    /// anything.
    /// </summary>
    private readonly record struct Counters(long Steps, TimeSpan StepTime, TimeSpan LibraryTime, long AllocatedBytes)
    {
        public static Counters Read() =>
            new(Time.StepCount, GameLoop.TotalStepTime, PhysicsWorld.TotalLibraryTime, GC.GetTotalAllocatedBytes(precise: true));
    }
}
