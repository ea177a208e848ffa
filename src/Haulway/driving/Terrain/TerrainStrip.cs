using System.Numerics;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>Bands of texture that run along the road.</summary>
internal static class TerrainStrip
{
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
    public static Mesh Along(IReadOnlyList<Vector2> surface, (float Height, float V) lower, (float Height, float V) upper) =>
        Through(
            [.. surface.SelectMany(p => Pair(p.X, p.Y + lower.Height, p.Y + upper.Height))],
            [.. surface.SelectMany(p => Pair(p.X, lower.V, upper.V))]);

    private static Vector2[] Pair(float x, float lowerY, float upperY) => [new(x, lowerY), new(x, upperY)];
}
