using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>Bands of texture that run along the road.</summary>
internal static class TerrainStrip
{
    // About a pixel.
    private const float StraightWithin = 0.012f;

    /// <summary>For a band whose u is the distance in units and whose v runs from its lower edge (0) to its upper (1).</summary>
    public static Material MaterialOf(Sprite texture) =>
        new() { Texture = texture, TextureScale = new Vector2(1 / texture.Size.X, 1) };

    /// <summary>A band through pairs of vertices (lower, upper).</summary>
    public static Mesh Through(Vector2[] vertices, Vector2[] uvs)
    {
        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetUvs(uvs);
        mesh.JoinAsBand();
        return mesh;
    }

    /// <summary>A band between two heights over the surface, each with the v that the texture has there.</summary>
    public static Mesh Along(IReadOnlyList<Vector2> surface, (float Height, float V) lower, (float Height, float V) upper)
    {
        var line = Straightened(surface);
        return Through(
            [.. line.SelectMany(p => Pair(p.X, p.Y + lower.Height, p.Y + upper.Height))],
            [.. line.SelectMany(p => Pair(p.X, lower.V, upper.V))]);
    }

    /// <summary>Drops the points that a straight line passes anyway: narrow triangles cost more than their area.</summary>
    private static List<Vector2> Straightened(IReadOnlyList<Vector2> points)
    {
        List<Vector2> kept = [points[0]];
        for (var (from, to) = (0, 1); to < points.Count; to++)
        {
            if (to + 1 < points.Count && IsStraight(points, from, to + 1))
                continue;
            kept.Add(points[to]);
            from = to;
        }

        return kept;
    }

    private static bool IsStraight(IReadOnlyList<Vector2> points, int from, int to)
    {
        var (start, end) = (points[from], points[to]);
        for (var i = from + 1; i < to; i++)
        {
            var onLine = Maths.Lerp(start.Y, end.Y, Maths.InverseLerp(start.X, end.X, points[i].X));
            if (MathF.Abs(points[i].Y - onLine) > StraightWithin)
                return false;
        }

        return true;
    }

    private static Vector2[] Pair(float x, float lowerY, float upperY) => [new(x, lowerY), new(x, upperY)];
}
