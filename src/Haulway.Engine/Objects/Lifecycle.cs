/*
 * Keeps one list of components per recurring step and two queues, for first starts and for
 * destruction. A component enters the lists when Component.Create enrols it, and the start queue
 * when it begins running unstarted. Running a list first empties the start queue, then steps what
 * is running and started. Destruction disables, runs the destroyed step, marks as gone, and
 * finally drops gone components from the lists.
 */
using System.Reflection;

namespace Haulway.Engine;

/// <summary>Calls the components' steps, always in the order the components were created, and carries out destruction.</summary>
internal sealed class Lifecycle
{
    private static Lifecycle? current;

    private readonly Queue<Component> toStart = new();
    private readonly Queue<Entity> toDestroy = new();

    public static Lifecycle Current => current ??= new();

    public StepList PhysicsStep { get; } = new(nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());

    public StepList Frame { get; } = new(nameof(Component.OnFrame), static c => c.OnFrame());

    public StepList LateFrame { get; } = new(nameof(Component.OnLateFrame), static c => c.OnLateFrame());

    public void Enrol(Component component)
    {
        PhysicsStep.Offer(component);
        Frame.Offer(component);
        LateFrame.Offer(component);
    }

    public void StartLater(Component component) => toStart.Enqueue(component);

    public void StartPending()
    {
        // A component disabled while it waited is dropped here, because Start ignores it;
        // SyncRunning queues it again when it next runs. Those queued by a start step are started
        // in this same loop.
        while (toStart.TryDequeue(out var component))
            component.Start();
    }

    public void DestroyLater(Entity entity) => toDestroy.Enqueue(entity);

    public void DestroyPending()
    {
        // Returns without ForgetGone, so code that calls Destroy on roots directly must call that
        // itself, as Scenes.Advance does.
        if (toDestroy.Count == 0)
            return;
        while (toDestroy.TryDequeue(out var entity))
        {
            // An entity queued twice is already gone the second time and is skipped.
            if (entity is SceneObject { IsGone: false } sceneObject)
                Destroy([sceneObject]);
            else if (entity is Component { IsGone: false } component)
                Destroy(component);
        }
        ForgetGone();
    }

    /// <summary>Destroys whole trees now. All are disabled before any is destroyed, so no step meets a half-gone scene.</summary>
    public void Destroy(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
            root.SetActive(false);
        var components = roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)).ToList();
        foreach (var component in components)
            component.RunDestroyedStep();
        // MarkGone detaches the root from its scene's list, so roots must be a copy of that list.
        // It comes last because RunDestroyedStep ignores gone components.
        foreach (var root in roots)
            root.MarkGone();
    }

    public void ForgetGone()
    {
        PhysicsStep.ForgetGone();
        Frame.ForgetGone();
        LateFrame.ForgetGone();
    }

    private static void Destroy(Component component)
    {
        component.Enabled = false;
        component.StopAllRoutines();
        component.RunDestroyedStep();
        component.MarkGone();
        component.Object.Remove(component);
    }

    /// <summary>The components that override one recurring step; the others cost the loop nothing.</summary>
    internal sealed class StepList(string methodName, Action<Component> step)
    {
        private readonly List<Component> components = [];
        private readonly Dictionary<Type, bool> overridden = [];

        public void Offer(Component component)
        {
            var type = component.GetType();
            if (!overridden.TryGetValue(type, out var isOverridden))
            {
                var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
                // Reflection finds the most derived override, so the declaring type is Component
                // only when no subclass overrides the step.
                overridden[type] = isOverridden = method.DeclaringType != typeof(Component);
            }
            if (isOverridden)
                components.Add(component);
        }

        public void Run()
        {
            Current.StartPending();
            // By index, since a step may create more components.
            for (var i = 0; i < components.Count; i++)
            {
                // A component created during OnFrame is not started yet, so this pass skips it;
                // the next list to run starts it first.
                if (components[i] is { IsRunning: true, IsStarted: true } component)
                    Callbacks.Run(component, step);
            }
        }

        /// <summary>
        /// Removal shifts the indices Run walks by, so it must not happen during a pass.
        /// </summary>
        public void ForgetGone() => components.RemoveAll(static c => c.IsGone);
    }
}
