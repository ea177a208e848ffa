using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>The geometry of giving a line a width.</summary>
internal static class Polyline
{
    // Caps the mitre of a sharp corner at twice the line's width.
    private const float MinMitreDivisor = 0.5f;

    /// <summary>The offset from a point to the left edge of a line two units wide, mitred at corners.</summary>
    public static Vector2 Side(ReadOnlySpan<Vector2> points, int index, bool closed)
    {
        var last = points.Length - 1;
        var before = LeftOf(points[index] - points[index > 0 ? index - 1 : closed ? last : 0]);
        var after = LeftOf(points[index < last ? index + 1 : closed ? 0 : last] - points[index]);
        return (before + after) / MathF.Max(MinMitreDivisor, 1 + Vector2.Dot(before, after));
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 LeftOf(Vector2 along) =>
        along.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.Zero;
}
