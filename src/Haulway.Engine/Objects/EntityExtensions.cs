using System.Diagnostics.CodeAnalysis;

namespace Haulway.Engine;

/// <summary>What can be asked of an entity even through a null reference.</summary>
public static class EntityExtensions
{
    /// <summary>Whether the reference is set and what it names is still there.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsGone: false };
}
