namespace Haulway.Engine;

/// <summary>One behaviour of a <see cref="SceneObject"/>. The loop calls its steps; override the ones you need.</summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool isGone;

    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>True from the enabled step to the disabled step: enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsCreated { get; private set; }

    public bool IsStarted { get; private set; }

    public sealed override bool IsGone => isGone;

    /// <summary>Runs the routine at once up to its first wait. It stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => Routine.StopAll(this);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Current.DestroyLater(this);

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first physics step or frame in which the component runs.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Before the bodies move, every <see cref="Time.Step"/> seconds of game time.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every component's frame step and the routines.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    /// <summary>After the disabled step, and only if the created step ever ran.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>On a fresh, still dormant copy: drop whatever must not be shared with the original.</summary>
    protected internal virtual void OnCopied() { }

    internal void AttachTo(SceneObject owner)
    {
        if (Object is not null)
            throw new InvalidOperationException($"{this} already belongs to an object.");
        Object = owner;
    }

    internal Component CloneDormant()
    {
        var clone = (Component)MemberwiseClone();
        clone.Object = null!;
        clone.IsCreated = clone.IsStarted = clone.IsRunning = false;
        return clone;
    }

    internal void Create()
    {
        if (IsCreated || !Object.IsActiveInScene)
            return;
        IsCreated = true;
        Lifecycle.Current.Enrol(this);
        Callbacks.Run(this, static c => c.OnCreate());
    }

    internal void Start()
    {
        if (IsStarted || !IsRunning)
            return;
        IsStarted = true;
        Callbacks.Run(this, static c => c.OnStart());
    }

    /// <summary>Runs the enabled or the disabled step if one is due.</summary>
    internal void SyncRunning()
    {
        var shouldRun = IsCreated && enabled && !isGone && Object.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun && !IsStarted)
            Lifecycle.Current.StartLater(this);
        Callbacks.Run(this, shouldRun ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void RunDestroyedStep()
    {
        if (IsCreated && !isGone)
            Callbacks.Run(this, static c => c.OnDestroy());
    }

    internal void MarkGone() => isGone = true;
}
