namespace Haulway.Engine;

/// <summary>Something the engine can take away while references to it remain: an object, a component or an asset.</summary>
public abstract class Entity
{
    /// <summary>True once it has been destroyed or unloaded.</summary>
    public abstract bool IsGone { get; }
}
