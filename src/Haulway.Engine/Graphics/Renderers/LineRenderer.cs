using System.Numerics;
using System.Runtime.InteropServices;

namespace Haulway.Engine.Graphics;

/// <summary>Draws a line of even width through points: plain, or with a texture that repeats along it.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> points = [];
    private Rect pointBounds;

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The texture's u is the distance along the line in units; v runs from its right edge (0) to its left (1).
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    public bool IsLoop { get; set; }

    /// <summary>The points are world positions (take them from drawn poses), not positions in the object's space.</summary>
    public bool IsInWorldSpace { get; set; }

    public ReadOnlySpan<Vector2> Points => CollectionsMarshal.AsSpan(points);

    public override Rect? LocalBounds => pointBounds.Inflate(Width);

    protected internal override Matrix3x2 DrawnSpace => IsInWorldSpace ? Matrix3x2.Identity : base.DrawnSpace;

    public void SetPoints(ReadOnlySpan<Vector2> positions)
    {
        points.Clear();
        points.AddRange(positions);
        pointBounds = Rect.Around(positions);
    }

    protected internal override void Draw(Painter painter)
    {
        if (points.Count < 2)
            return;

        var color = Color * (Material?.Color ?? Color.White);
        if (Material?.Texture is { } texture)
        {
            AddTexturedStrip(painter.Batch, Material);
            painter.DrawBatch(color, painter.Pattern(texture, Width / texture.PixelSize.Y, isStrip: true));
            return;
        }

        painter.DrawPolyline(Points, color, Width);
        if (IsLoop)
            painter.DrawLine(points[^1], points[0], color, Width);
    }

    private void AddTexturedStrip(TriangleBatch batch, Material material)
    {
        var u = material.TextureOffset.X % 1;
        for (var i = 0; i < (IsLoop ? points.Count : points.Count - 1); i++)
        {
            var next = (i + 1) % points.Count;
            var nextU = u + Vector2.Distance(points[i], points[next]) * material.TextureScale.X;
            batch.AddQuad(Edge(i, u, v: 0), Edge(next, nextU, v: 0), Edge(next, nextU, v: 1), Edge(i, u, v: 1));
            u = nextU;
        }

        Vertex Edge(int index, float u, float v) =>
            new(points[index] + Polyline.Side(Points, index, IsLoop) * Width * (v - 0.5f), Color.White, new Vector2(u, v));
    }
}
