/*
 * Runs iterators as routines that pause at each yielded wait, all held in one static list. Start
 * runs the steps at once up to their first wait; after that, one resume pass serves end-of-frame
 * waits and another the rest. A stopped or finished routine stays listed until ResumeAtEndOfFrame
 * removes it, so the index loops hold while game code starts or stops routines.
 */
namespace Haulway.Engine;

/// <summary>A piece of work that waits across frames on behalf of a component.</summary>
public sealed class Routine
{
    private static List<Routine>? all;

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private long waitingSinceFrame;
    private bool isAdvancing;

    private Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; }

    private static List<Routine> All => all ??= [];

    /// <summary>Ends the routine where it waits; its <c>finally</c> and <c>using</c> blocks run.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        // Steps that stop their own routine are still inside MoveNext, so Advance disposes them
        // once that call returns.
        if (!isAdvancing)
            Callbacks.Run(steps, static s => s.Dispose());
    }

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        // The routine returned here never runs, so a Wait.For on it is over at once.
        if (owner.IsGone || !owner.Object.IsActiveInScene)
            return routine;
        routine.IsRunning = true;
        // Listed before its first steps run, so that a StopAll from within them finds it.
        All.Add(routine);
        routine.Advance(isResuming: false);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].owner == owner)
                All[i].Stop();
        }
    }

    internal static void StopWhereInactive()
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (!All[i].owner.Object.IsActiveInScene)
                All[i].Stop();
        }
    }

    internal static void ResumeAfterFrameSteps() => Resume(atEndOfFrame: false);

    internal static void ResumeAtEndOfFrame()
    {
        Resume(atEndOfFrame: true);
        All.RemoveAll(static routine => !routine.IsRunning);
    }

    private static void Resume(bool atEndOfFrame)
    {
        // The count is taken first, so routines started during this pass are left for a later one.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var routine = All[i];
            if (!routine.IsRunning || routine.steps.Current.IsEndOfFrame != atEndOfFrame)
                continue;
            // A wait begun in frame 10 is tested from frame 11; an end-of-frame wait may end in
            // the frame it began.
            if (atEndOfFrame || routine.waitingSinceFrame < Time.FrameCount)
                routine.Advance(isResuming: true);
        }
    }

    private void Advance(bool isResuming)
    {
        isAdvancing = true;
        try
        {
            // A new routine has no current wait to test. A condition that throws here ends the
            // routine, as a failing step does.
            if (!isResuming || steps.Current.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Exception(exception);
        }
        isAdvancing = false;
        if (!IsRunning)
            Callbacks.Run(steps, static s => s.Dispose());
    }

    private void RunToNextWait()
    {
        do
        {
            if (!steps.MoveNext())
                IsRunning = false;
        }
        while (IsRunning && steps.Current.IsSkipped);
        waitingSinceFrame = Time.FrameCount;
    }
}
