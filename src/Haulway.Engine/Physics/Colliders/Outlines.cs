/*
 * Answers geometric questions about closed outlines for the colliders. The tests for containment
 * and convexity take the sign of SignedArea as the winding, so they accept corners in either
 * order.
 */
using System.Numerics;

namespace Haulway.Engine.Physics;

/// <summary>Measures of a list of points.</summary>
internal static class Outlines
{
    public static Rect Bounds(ReadOnlySpan<Vector2> points, Matrix3x2 matrix)
    {
        // Without points, the result is an empty rectangle at the matrix's translation.
        var min = points.IsEmpty ? matrix.Translation : Vector2.Transform(points[0], matrix);
        var max = min;
        foreach (var point in points)
        {
            var placed = Vector2.Transform(point, matrix);
            (min, max) = (Vector2.Min(min, placed), Vector2.Max(max, placed));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>Positive when the corners run anticlockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> corners)
    {
        // Each cross product is twice the signed area of a triangle with the origin; for a unit
        // square from (0, 0) they sum to 2, giving 1.
        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
            twice += Vector2.Cross(corners[i], corners[(i + 1) % corners.Length]);
        return twice / 2;
    }

    public static bool Contains(ReadOnlySpan<Vector2> convex, Vector2 point)
    {
        var winding = MathF.Sign(SignedArea(convex));
        for (var i = 0; i < convex.Length; i++)
        {
            // A point exactly on a side gives 0 and counts as inside.
            if (Vector2.Cross(convex[(i + 1) % convex.Length] - convex[i], point - convex[i]) * winding < 0)
                return false;
        }

        return winding != 0;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> corners)
    {
        var winding = MathF.Sign(SignedArea(corners));
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length]);
            // Zero fails too, which rules out repeated corners and three in a row on one line.
            if (Vector2.Cross(b - a, c - b) * winding <= 0)
                return false;
        }

        return true;
    }
}
