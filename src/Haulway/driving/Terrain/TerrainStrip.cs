using System.Numerics;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>Bands of texture that run along the road.</summary>
internal static class TerrainStrip
{
    /// <summary>For a band whose u is the distance in units and whose v runs from its lower edge (0) to its upper (1).</summary>
    public static Material MaterialOf(Sprite texture) =>
        new() { Texture = texture, TextureScale = new Vector2(1 / texture.Size.X, 1) };

    /// <summary>Two triangles between each pair of vertices (lower, upper) and the next.</summary>
    public static int[] Triangles(int vertexCount) =>
        [.. Enumerable.Range(0, vertexCount / 2 - 1).SelectMany(pair => Quad(2 * pair))];

    /// <summary>A band between two heights over the surface, each with the v that the texture has there.</summary>
    public static Mesh Along(IReadOnlyList<Vector2> surface, (float Height, float V) lower, (float Height, float V) upper)
    {
        var mesh = new Mesh();
        mesh.SetVertices([.. surface.SelectMany(p => Pair(p.X, p.Y + lower.Height, p.Y + upper.Height))]);
        mesh.SetUvs([.. surface.SelectMany(p => Pair(p.X, lower.V, upper.V))]);
        mesh.SetTriangles(Triangles(2 * surface.Count));
        return mesh;
    }

    private static Vector2[] Pair(float x, float lowerY, float upperY) => [new(x, lowerY), new(x, upperY)];

    private static int[] Quad(int first) => [first, first + 1, first + 2, first + 1, first + 3, first + 2];
}
