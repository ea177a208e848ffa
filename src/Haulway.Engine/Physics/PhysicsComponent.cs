namespace Haulway.Engine.Physics;

/// <summary>
/// A body, collider or joint. It keeps its own settings, so they can be read and written at any time, and brings the library
/// up to date only before the next step or query, when a rig has been put together and moved into place.
/// </summary>
public abstract class PhysicsComponent : Component
{
    private bool isQueued;

    private protected PhysicsComponent()
    {
    }

    /// <summary>The simulation this takes part in, or null while it is switched off or hidden.</summary>
    internal Simulation? Simulation { get; private set; }

    protected internal sealed override void OnEnable()
    {
        Simulation = Simulation.Current;
        Enter(Simulation);
        Invalidate();
    }

    protected internal sealed override void OnDisable()
    {
        if (Simulation is not { } simulation)
            return;
        Simulation = null;
        Leave(simulation);
    }

    protected internal sealed override void OnCopied()
    {
        // The copy would share the original's part of the library.
        if (Simulation is not null)
            throw new InvalidOperationException($"{this} cannot be copied while it is simulated.");
    }

    internal void Invalidate()
    {
        if (isQueued || Simulation is null)
            return;
        isQueued = true;
        Simulation.Enqueue(this);
    }

    internal void Refresh()
    {
        isQueued = false;
        if (Simulation is not null)
            Synchronise(Simulation);
    }

    /// <summary>Writing a value that is already there costs nothing, and leaves sleeping bodies asleep.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    private protected abstract void Enter(Simulation simulation);

    private protected abstract void Synchronise(Simulation simulation);

    private protected abstract void Leave(Simulation simulation);
}
