/*
 * Covers helpers that other code builds on: actions passed to the main thread, hosted coroutines,
 * rectangle clamping, curve sampling, object pooling and resource handles. The first two tests
 * load a second scene and run frames by hand, since their subject is what outlives a scene.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Tests.Engine;

namespace Haulway.Tests.Foundation;

public sealed class UtilityTests : EngineTest
{
    [Fact]
    public void Actions_from_another_thread_run_in_order_one_each_frame_and_across_a_scene_change()
    {
        Scenes.Register("Next", _ => { });
        Scenes.Active.Add("Dispatcher").Add<MainThreadDispatcher>();
        var ran = new List<(int, long)>();
        var worker = new Thread(
            () => Array.ForEach([1, 2, 3], n => MainThreadDispatcher.Invoke(() => ran.Add((n, Time.FrameCount)))));
        worker.Start();
        // Joining first means all three actions are queued before a frame runs, which makes the
        // expected frame numbers definite.
        worker.Join();

        Scenes.Load("Next");
        RunFrames(5);

        Assert.Equal([(1, 1), (2, 2), (3, 3)], ran);
    }

    [Fact]
    public void Hosted_routines_end_with_their_scene_and_the_next_scene_gets_a_new_host()
    {
        Scenes.Register("Next", _ => { });
        // Ten seconds is far longer than the test runs, so a routine that has stopped was ended by
        // the scene change.
        var first = GlobalCoroutine.Start([Wait.Seconds(10)]);
        Scenes.Load("Next");
        RunFrames();

        var second = GlobalCoroutine.Start([Wait.Seconds(10)]);

        Assert.Equal((false, true), (first.IsRunning, second.IsRunning));
    }

    /// <summary>
    /// The bounds span 0 to 8. A width of 3 at 7 moves to 8 - 3 = 5; a width of 10 cannot fit, so
    /// it ends at 8 and starts at 8 - 10 = -2.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 0)]
    [InlineData(7, 3, 5)]
    [InlineData(-5, 10, -2)]
    public void A_rectangle_is_pushed_inside_its_bounds_and_the_far_edge_wins(float x, float width, float clampedX) =>
        Assert.Equal(clampedX, Utils.ClampRect(new Rect(x, 0, width, 1), new Rect(0, 0, 8, 8)).X);

    [Fact]
    public void A_curve_samples_both_ends_of_every_segment()
    {
        var points = Enumerable.Range(0, 8).Select(i => new Vector2(i, i * i)).ToArray();

        var samples = new BezierCurve(points, 5).curvePoints;

        // Eight points make two segments of four, with five samples each: 0 to 4 and 5 to 9.
        // Sample 2 is the middle of the first, where y = (0 + 3·1 + 3·4 + 9) / 8 = 3.
        Assert.Equal([points[0], points[3], points[4], points[7]], [samples[0], samples[4], samples[5], samples[9]]);
        Assert.Equal(new Vector2(1.5f, 3), samples[2]);
    }

    [Fact]
    public void A_pool_hands_out_its_oldest_free_object_before_it_grows()
    {
        var pool = new Pool<StrongBox<bool>>(isFree => isFree.Value, () => new StrongBox<bool>());
        // A new box holds false and so is not free, which forces the second Take to create
        // another.
        var (first, second) = (pool.Take(), pool.Take());
        first.Value = second.Value = true;

        Assert.Same(first, pool.Take());
        Assert.Equal([first, second], pool);
    }

    [Fact]
    public void A_resource_handle_loads_again_after_its_asset_is_unloaded()
    {
        Resources.Register("Values/Gravity", () => new FloatVariable(9.81f));
        var handle = new Resource("Values/Gravity");
        var first = handle.Require<FloatVariable>();

        Resources.Unload(first);

        // The handle outlives its asset and fetches a live one again. Asking for the wrong type
        // throws, whereas an unregistered path gives null.
        Assert.True(handle.Get<FloatVariable>() is { IsGone: false, Name: "Gravity" });
        Assert.Throws<InvalidCastException>(handle.Get<Template>);
        Assert.Null(new Resource("Values/None").Get<Asset>());
    }
}
