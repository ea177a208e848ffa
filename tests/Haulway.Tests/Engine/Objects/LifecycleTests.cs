/*
 * Checks the order in which the engine creates, enables, starts, steps and destroys components,
 * and how scenes, searches and copies treat object trees. Most tests hang probes on a small tree,
 * run frames, and compare the log the probes share with an expected string. Because that log is
 * one list, it shows the order between objects as well as within one. The remaining tests look at
 * the objects found, kept or copied.
 */
using Haulway.Engine;

namespace Haulway.Tests.Engine;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Handed to each probe a test makes. The test framework builds a new instance of this class
    /// per test, so the log starts empty.
    /// </summary>
    private readonly List<string> steps = [];

    [Fact]
    public void A_template_is_wired_whole_and_placed_before_its_first_step()
    {
        var holder = Scenes.Active.Add("Holder");
        string? seen = null;
        var template = new Template(() =>
        {
            var root = new SceneObject("Root");
            // Reads the path from inside the very first create step, so a child or parent that was
            // wired up later would be missing from it.
            root.Add(new Probe("a", steps) { On = ("create", a => seen = a.Object.Children[0].ToString()) });
            root.AddChild("Child").Add(new Probe("b", steps) { Enabled = false });
            root.AddChild("Other").Add(new Probe("c", steps));
            // Building the tree inside the factory must run no steps, since it does not yet hang
            // in a scene.
            Assert.Empty(steps);
            return root;
        });

        template.Instantiate(holder.Transform);

        Assert.Equal("Holder/Root/Child", seen);
        // The disabled probe b is still created, but gets no enable and later no start. All
        // creates come before the first enable.
        Assert.Equal("a:create b:create c:create a:enable c:enable", TakeSteps());
        RunFrames();
        Assert.Equal("a:start c:start a:step c:step a:frame c:frame a:late c:late", TakeSteps());
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_shown_and_started_once()
    {
        var window = Scenes.Active.Add("Window");
        // Hidden before the probe is added, so that adding it cannot trigger the create step.
        window.SetActive(false);
        window.Add(new Probe("w", steps));
        RunFrames();
        Assert.Empty(steps);
        Assert.Null(Scenes.Find("Window"));

        for (var showing = 0; showing < 2; showing++)
        {
            window.SetActive(true);
            RunFrames();
            window.SetActive(false);
        }

        // The second showing repeats enable and disable but neither create nor start.
        Assert.Equal(
            "w:create w:enable w:start w:step w:frame w:late w:disable w:enable w:step w:frame w:late w:disable", TakeSteps());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_references_that_read_as_gone()
    {
        var doomed = Scenes.Active.Add("Doomed");
        // Destroy is called in the middle of a frame, yet the late step of that same frame still
        // runs before disable and destroy. The second frame run below must add nothing after them.
        var probe = doomed.AddChild("Child").Add(new Probe("d", steps) { On = ("frame", _ => doomed.Destroy()) });

        RunFrames(2);

        Assert.EndsWith("d:frame d:late d:disable d:destroy", TakeSteps());
        // The variables still hold their objects here; it is Exists that reports them as gone, for
        // the child and its component as well as the destroyed root.
        Assert.False(doomed.Exists() || probe.Exists() || probe.Transform.Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_held_load_rests_at_nine_tenths_and_then_replaces_all_but_the_kept_objects()
    {
        Scenes.Register("Next", scene =>
        {
            scene.Add("First").Add(new Probe("first", steps));
            scene.Add("Second").Add(new Probe("second", steps));
        });
        var (old, kept) = (Scenes.Active.Add("Old"), Scenes.Active.Add("Kept"));
        Scenes.Keep(kept);
        var load = Scenes.LoadAsync("Next");
        // Without this the load could finish by itself. Held, it stops at 0.9 and leaves the old
        // scene standing through all five frames.
        load.AllowActivation = false;
        load.Completed += () => steps.Add("completed");

        RunFrames(5);
        Assert.Equal((0.9f, true), (load.Progress, old.Exists()));
        load.AllowActivation = true;
        RunFrames();

        // Completed falls after the new objects are enabled and before they start, so a handler
        // sees them created but not started. Only the beginning is compared, because the frame
        // goes on to log its steps.
        Assert.StartsWith(
            "first:create second:create first:enable second:enable completed first:start second:start", TakeSteps());
        // The kept root comes after the new scene's own roots.
        Assert.Equal(["First", "Second", "Kept"], Scenes.Roots.Select(root => root.Name));
        Assert.False(old.Exists());
    }

    [Fact]
    public void A_search_goes_depth_first_and_passes_over_what_is_hidden_unless_asked()
    {
        var root = Scenes.Active.Add("Root");
        var hidden = root.AddChild("Hidden");
        hidden.SetActive(false);
        // Listed in depth-first order: Deep comes before Near although it lies a level lower. The
        // slice from 1 below therefore drops just the hidden probe.
        Probe[] probes =
        [
            hidden.AddChild("Within").Add(new Probe("hidden", steps)),
            root.AddChild("Branch").AddChild("Deep").Add(new Probe("deep", steps)),
            root.AddChild("Near").Add(new Probe("near", steps)),
        ];

        Assert.Equal(probes[1..], root.GetAllInChildren<Probe>());
        Assert.Equal(probes, root.GetAllInChildren<Probe>(includeInactive: true));
        Assert.Equal((probes[1], probes[0]), (root.GetInChildren<Probe>(), root.GetInChildren<Probe>(includeInactive: true)));
    }

    [Fact]
    public void A_failing_step_is_logged_once_with_its_stack_and_the_loop_goes_on()
    {
        var host = Scenes.Active.Add("Host");
        // Added before the good probe on the same object, so an exception that escaped would keep
        // the good one from its frame step.
        host.Add(new Probe("bad", steps) { On = ("frame", _ => throw new InvalidOperationException("Broken")) });
        host.Add(new Probe("good", steps));

        RunFrames(3);

        Assert.Equal(3, steps.Count(step => step == "good:frame"));
        // Three frames throw three times but leave one entry. The (?s) lets the pattern run over
        // line breaks from the message into the stack.
        Assert.Matches("(?s)Broken.*Probe.OnFrame", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_copy_refers_to_its_own_tree_and_has_no_subscribers()
    {
        var (row, outside) = (Scenes.Active.Add("Row"), Scenes.Active.Add("Outside"));
        // One target lies inside the copied tree and one outside it: the first must be swapped for
        // the copy's own cell, the second kept as it is.
        var wired = row.Add(new Wired { Targets = [row.AddChild("Cell"), outside] });
        wired.Changed += () => Assert.Fail("The original's listener heard the copy.");

        var copy = Scenes.Active.Add(row.Copy());
        // Raises the event on the copy, so a subscriber carried over would fail the test here.
        copy.Require<Wired>().Change();

        Assert.Equal([copy.Children[0], outside], copy.Require<Wired>().Targets);
        Assert.Same(row.Children[0], wired.Targets[0]);
    }

    /// <summary>
    /// Empties the log as it reads it, so each comparison covers just the steps since the last one.
    /// </summary>
    private string TakeSteps()
    {
        var taken = string.Join(" ", steps);
        steps.Clear();
        return taken;
    }

    private sealed class Wired : Component
    {
        public event Action? Changed;

        public required List<SceneObject> Targets { get; init; }

        public void Change() => Changed?.Invoke();
    }
}
