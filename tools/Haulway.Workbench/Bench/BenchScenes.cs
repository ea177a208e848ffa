/*
 * Lists the bench's scenes and how each is played. Drives, pouring and the map hand their stretch
 * of play to FrameTiming.Of, which times the frames. Scene changes and the off-road ride look for
 * growth instead: they measure live memory early and late and compare the two in GrowthSince.
 * Stretches that only lead up to the measured part run under BenchWindow.Hurrying, which draws few
 * frames.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>What the bench plays.</summary>
internal static class BenchScenes
{
    private const double DriveSeconds = 15;
    private const double PouringSeconds = 15;
    private const int MapCrossings = 6;
    private const int FramesPerCrossing = 90;
    private const int SceneChanges = 100;
    private const float RoadLength = 1400;
    private const float RoadDifficulty = 0.5f;

    private static readonly RigChoice Heaviest = new("Aurok", "Longmere");
    private static readonly RigChoice LargestTipper = new("Aurok", "Ridgeway");

    public static IEnumerable<BenchScene> All =>
    [
        HeavyDrive("drive-dirt", "Bricks", Road.Type.Dirt, Game.Background.Forest),
        HeavyDrive("drive-rock", "Cement", Road.Type.Rock, Game.Background.Mountains),
        HeavyDrive("drive-sand", "Diesel", Road.Type.Sand, Game.Background.Steppe),
        new("tipper", Profiles.InUnloadingYard("Gravel", LargestTipper), Pour),
        new("map", Profiles.OnMap(), PanZoomedOut),
        new("scene-changes", Profiles.InGarage(rig: Heaviest), ChangeScenes),
        new("off-road", LongSessions.OffRoadStart, RideFar),
    ];

    /// <summary>
    /// The three drives differ in cargo, surface and background only; rig, length and difficulty
    /// are shared, so their figures can be compared.
    /// </summary>
    private static BenchScene HeavyDrive(string name, string cargo, Road.Type surface, Game.Background background) => new(
        name,
        Profiles.Carrying(cargo, Heaviest with { Tune = RigChoice.FitLastParts }),
        (game, window) =>
        {
            game.StartRoad(RoadLength, surface, background, RoadDifficulty);
            window.Hurrying(() => game.DriveUntil(() => game.TruckX > 0));
            // Reckoned after the hurried start, so that the lead-up doesn't use up the driving
            // time.
            var end = Time.Real + DriveSeconds;
            return FrameTiming.Of(game, window, () => game.DriveUntil(() => Time.Real > end));
        });

    private static IEnumerable<(Figure, double)> Pour(Pilot game, BenchWindow window)
    {
        var body = YardWork.CargoBodies[0];
        var load = body.cargoAmount;
        // Unloading takes a while to begin. Timing waits until the amount first drops, so that
        // cargo is already flowing in the timed frames.
        window.Hurrying(() => game.StartUnloading(body).WaitUntil(() => body.cargoAmount < load, seconds: 60));

        // The rig is longer than the view, and the stream is at its tail.
        var sky = Viewport.Size * new Vector2(0.5f, 0.8f);
        // A third of the view's width, sideways only. In a view 1200 wide the drag runs from 200
        // to 1000.
        var pull = Viewport.Size with { Y = 0 } / 3;
        game.Drag(sky - pull, sky + pull);

        // Ends with the stream still running.
        return FrameTiming.Of(game, window, () => game.TryWaitUntil(() => body.cargoAmount < load / 10, PouringSeconds));
    }

    private static IEnumerable<(Figure, double)> PanZoomedOut(Pilot game, BenchWindow window)
    {
        var bounds = Country.current.bounds;
        game.WaitForScene(SceneNames.Map).ReadMessages();
        return FrameTiming.Of(game, window, () =>
        {
            game.ZoomTo(bounds.Height / 2);
            for (var i = 0; i < MapCrossings; i++)
            {
                // Even crossings drag one way and odd ones back, so the map moves to and fro. Each
                // covers half the view's height, a quarter to either side of the middle.
                var pull = Viewport.Size with { X = 0 } / (i % 2 == 0 ? 4 : -4);
                game.Drag(Viewport.Size / 2 - pull, Viewport.Size / 2 + pull, FramesPerCrossing);
            }
        });
    }

    private static IEnumerable<(Figure, double)> ChangeScenes(Pilot game, BenchWindow window)
    {
        var changes = new SceneChangeTiming(game, window);
        // Hosting turned pacing off, and this scene doesn't pass through FrameTiming, which would
        // turn it on.
        window.IsPaced = true;
        game.ChangeScenes(LongSessions.ChangesInRound);
        // The first round has the first visits, which are slower, so its slowest change is taken
        // apart from the rest. Memory is measured only now, when those scenes have been loaded
        // once and what they keep no longer counts as growth.
        var (firstVisitMs, early) = (changes.TakeSlowestMs(), LiveMemory.Measure());
        game.ChangeScenes(SceneChanges - LongSessions.ChangesInRound);
        return [(Figure.FirstVisitMs, firstVisitMs), (Figure.SceneChangeMs, changes.TakeSlowestMs()), .. GrowthSince(early)];
    }

    private static IEnumerable<(Figure, double)> RideFar(Pilot game, BenchWindow window)
    {
        window.Hurrying(() => game.RideOffRoadTo(km: 5));
        // Measured after 5 km and not at the start, so that the cost of getting under way isn't
        // counted as growth over the next 15.
        var early = LiveMemory.Measure();
        window.Hurrying(() => game.RideOffRoadTo(km: 20));
        return GrowthSince(early);
    }

    // A leak of the game's objects would be lost in the size of the whole process, and one of Skia's shows only there.
    private static (Figure, double)[] GrowthSince(LiveMemory early)
    {
        // Both ratios carry the same figure, and the bench keeps the worse. From 100 MB early to
        // 110 late is 1.1; a steady session stays near 1.
        var late = LiveMemory.Measure();
        return
        [
            (Figure.LiveManagedMb, late.ManagedMb),
            (Figure.MemoryGrowth, late.ManagedMb / early.ManagedMb),
            (Figure.MemoryGrowth, late.ResidentMb / early.ResidentMb),
        ];
    }
}
