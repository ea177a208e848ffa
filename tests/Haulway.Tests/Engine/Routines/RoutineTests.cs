/*
 * Pins down when routines resume, what ends them, and how the clock turns frames into physics
 * steps. Routines are started on a probe component in the active scene and write to a shared list
 * of steps, mostly through Note, which adds the frame number. The tests then run frames by hand
 * and compare the list, so both the order and the exact frame count.
 */
using Haulway.Engine;

namespace Haulway.Tests.Engine;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> steps = [];
    private readonly Probe host;

    public RoutineTests() => host = Scenes.Active.Add("Host").Add(new Probe("host", []));

    [Fact]
    public void A_routine_runs_at_once_and_then_through_each_kind_of_wait()
    {
        IEnumerable<Wait> Inner()
        {
            yield return Wait.Seconds(0.1);
        }
        // StartRoutine runs up to the first yield before it returns, hence begun@0. The end of
        // frame belongs to the frame already running, so next and end share frame 1. The inner
        // routine starts in frame 4 and its 0.1 s takes six frames, which gives inner@10.
        IEnumerable<Wait> Outer()
        {
            Note("begun");
            yield return Wait.NextFrame;
            Note("next");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.Until(() => Time.FrameCount >= 4);
            Note("until");
            yield return Wait.For(host.StartRoutine(Inner()));
            Note("inner");
        }

        host.StartRoutine(Outer());
        RunFrames(20);

        Assert.Equal(["begun@0", "next@1", "end@1", "until@4", "inner@10"], steps);
    }

    [Fact]
    public void It_outlives_its_component_being_disabled_but_not_its_object_being_hidden()
    {
        IEnumerable<Wait> Count()
        {
            try
            {
                while (true)
                {
                    yield return Wait.NextFrame;
                    Note("tick");
                }
            }
            finally
            {
                // Runs when the routine is stopped from outside, which shows that its enumerator
                // is disposed and not just forgotten.
                Note("released");
            }
        }

        host.StartRoutine(Count());
        host.Enabled = false;
        RunFrames();
        // Hiding ends the routine at once, still in frame 1, and showing the object again does not
        // revive it: the three frames that follow add no tick.
        host.Object.SetActive(false);
        host.Object.SetActive(true);
        RunFrames(3);

        Assert.Equal(["tick@1", "released@1"], steps);
    }

    [Fact]
    public void A_pause_stops_game_seconds_and_physics_steps_but_not_real_seconds()
    {
        IEnumerable<Wait> After(Wait wait, string name)
        {
            yield return wait;
            steps.Add(name);
        }
        Time.Scale = 0;
        host.StartRoutine(After(Wait.Seconds(0.5), "game"));
        host.StartRoutine(After(Wait.RealSeconds(0.5), "real"));

        RunSeconds(1);

        Assert.Equal(["real"], steps);
        Assert.Equal(0, Time.StepCount);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void Every_frame_rate_takes_fifty_steps_a_second_and_a_stall_is_dropped(int frameRate)
    {
        RunSeconds(10, frameRate);
        Assert.Equal(500, Time.StepCount);

        // A single frame of 30 s would owe 1500 steps at fifty a second; only 5 are taken, worth
        // 0.1 s, and the rest are dropped.
        GameLoop.Frame(30);
        Assert.Equal(505, Time.StepCount);
    }

    private void Note(string name) => steps.Add($"{name}@{Time.FrameCount}");
}
