using System.Diagnostics.CodeAnalysis;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>Follows bodies through a trigger. A body has several colliders, and is inside while any of them is.</summary>
internal sealed class BodiesInside<T> where T : Equipment
{
    private readonly Dictionary<T, int> colliderCounts = [];

    /// <summary>Whether this collider is the first of its body to come in.</summary>
    public bool Enter(Collider collider, [NotNullWhen(true)] out T? body) =>
        Count(collider, +1, out body) == 1 && body is not null;

    /// <summary>Whether this collider is the last of its body to go out.</summary>
    public bool Exit(Collider collider, [NotNullWhen(true)] out T? body) =>
        Count(collider, -1, out body) == 0 && body is not null;

    private int Count(Collider collider, int change, out T? body)
    {
        body = collider.Object.Tag == Tags.Equipment && !collider.IsTrigger ? collider.Object.GetInParents<T>() : null;
        return body is null ? 0 : colliderCounts[body] = colliderCounts.GetValueOrDefault(body) + change;
    }
}
