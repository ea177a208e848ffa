/*
 * Turns the engine's callbacks into entries in a list owned by the test, all passing through one
 * method that also runs the chosen action.
 */
using Haulway.Engine;

namespace Haulway.Tests.Engine;

/// <summary>Writes down each of its steps as "name:step", and can act in one of them.</summary>
internal sealed class Probe(string name, List<string> steps) : Component
{
    public (string Step, Action<Probe> Act)? On { get; init; }

    protected internal override void OnCreate() => Note("create");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnPhysicsStep() => Note("step");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        // Written before the action runs, so a step whose action throws is still in the log.
        steps.Add($"{name}:{step}");
        // With no action set, the left side is null and matches no step.
        if (On?.Step == step)
            On.Value.Act(this);
    }
}
