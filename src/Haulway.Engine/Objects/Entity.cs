using System.Diagnostics.CodeAnalysis;

namespace Haulway.Engine;

/// <summary>Something the engine can take away while references to it remain: an object, a component or an asset.</summary>
public abstract class Entity
{
    /// <summary>True once it has been destroyed or unloaded.</summary>
    public abstract bool IsGone { get; }
}

public static class EntityExtensions
{
    /// <summary>Whether the reference is set and what it names is still there.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsGone: false };
}
