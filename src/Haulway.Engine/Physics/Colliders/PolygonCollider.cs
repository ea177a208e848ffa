/*
 * Checks its points once, on creation, and throws if they don't qualify; ConvexCollider does the
 * rest.
 */
using System.Numerics;

namespace Haulway.Engine.Physics;

/// <summary>A convex polygon.</summary>
public sealed class PolygonCollider : ConvexCollider
{
    public const int MaxCorners = 8;

    public required Vector2[] Points
    {
        get;
        init => field = Accepts(value)
            ? value
            : throw new ArgumentException($"A polygon collider is convex, and has 3 to {MaxCorners} corners.");
    }

    private protected override ReadOnlySpan<Vector2> Corners => Points;

    /// <summary>
    /// The length is tested first because IsConvex finds nothing to reject in an empty list.
    /// </summary>
    public static bool Accepts(ReadOnlySpan<Vector2> points) =>
        points.Length is >= 3 and <= MaxCorners && Outlines.IsConvex(points);
}
