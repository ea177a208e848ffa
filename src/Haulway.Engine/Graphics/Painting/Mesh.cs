using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>Triangles with optional texture coordinates and colours. The setters copy, so the caller keeps its arrays.</summary>
public sealed class Mesh
{
    private readonly List<Vector2> vertices = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];
    private Triangles? bakedTriangles;
    private Baked? baked;

    public IReadOnlyList<Vector2> Vertices => vertices;

    public IReadOnlyList<Vector2> Uvs => uvs;

    public IReadOnlyList<int> Triangles => triangles;

    public Rect Bounds { get; private set; }

    internal bool HasColors => colors.Count > 0;

    public void SetVertices(ReadOnlySpan<Vector2> positions)
    {
        Replace(vertices, positions);
        Bounds = Rect.Around(positions);
    }

    /// <summary>One texture coordinate for each vertex; v runs up the texture.</summary>
    public void SetUvs(ReadOnlySpan<Vector2> coordinates) => Replace(uvs, coordinates);

    /// <summary>One colour for each vertex, which multiplies the material's.</summary>
    public void SetColors(ReadOnlySpan<Color> vertexColors) => Replace(colors, vertexColors);

    /// <summary>Three vertex indices for each triangle, in either winding.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices) => Replace(triangles, indices);

    /// <summary>Takes the vertices as pairs (lower, upper), and puts two triangles between each pair and the next.</summary>
    public void JoinAsBand()
    {
        triangles.Clear();
        for (var first = 0; first + 3 < vertices.Count; first += 2)
            triangles.AddRange(first, first + 1, first + 2, first + 1, first + 3, first + 2);
        baked = null;
    }

    /// <summary>The mesh in Skia's form, made again only after the mesh or the material's mapping has changed.</summary>
    internal Baked? Bake(TriangleBatch batch, Material material)
    {
        var mapping = Matrix3x2.CreateScale(material.TextureScale) with { Translation = material.TextureOffset };
        if (baked?.Mapping != mapping && triangles.Count > 0 && vertices.Count > 0)
            baked = Bake(batch, mapping);
        return baked;
    }

    private Baked Bake(TriangleBatch batch, Matrix3x2 mapping)
    {
        // Kilometres down a road, positions and texture coordinates are exact enough only when counted from nearby.
        var origin = vertices[0];
        var wholeRepeats = new Vector2(MathF.Truncate(UvAt(0).X), 0);

        float area = 0, repeats = 0;
        var isStrip = true;
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            var (a, b, c) = (VertexAt(triangles[i]), VertexAt(triangles[i + 1]), VertexAt(triangles[i + 2]));
            batch.AddTriangle(a, b, c);
            area += MathF.Abs(Polyline.Cross(b.Position - a.Position, c.Position - a.Position));
            repeats += MathF.Abs(Polyline.Cross(b.Uv - a.Uv, c.Uv - a.Uv));
            isStrip &= a.Uv.Y is >= 0 and <= 1 && b.Uv.Y is >= 0 and <= 1 && c.Uv.Y is >= 0 and <= 1;
        }

        batch.MoveInto(bakedTriangles ??= new Triangles());
        return new Baked(bakedTriangles, mapping, origin, area > 0 && repeats > 0 ? area / repeats : 1, isStrip);

        Vector2 UvAt(int index) => index < uvs.Count ? Vector2.Transform(uvs[index], mapping) : Vector2.Zero;

        Vertex VertexAt(int index) => new(
            vertices[index] - origin, index < colors.Count ? colors[index] : Color.White, UvAt(index) - wholeRepeats);
    }

    private void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        list.Clear();
        list.AddRange(values);
        baked = null;
    }

    /// <summary>A strip is a mesh whose texture does not repeat upwards.</summary>
    internal readonly record struct Baked(
        Triangles Triangles, Matrix3x2 Mapping, Vector2 Origin, float AreaPerRepeat, bool IsStrip);
}
