using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>
/// Draws a load once more, over the side of its body, while that side is half-transparent. Seen through the paint alone,
/// milk is pink and the level of any load is hard to tell.
/// </summary>
public sealed class CargoCutaway(MeshRenderer load, SpriteRenderer side) : Renderer
{
    private const float Opacity = 0.78f;
    private const float SurfaceWidth = 0.03f;
    private const float SurfaceLightness = 0.6f;

    private Vector2[] surface = [];

    /// <summary>A bright line along the top, for a load that may be as dark or as grey as its tank.</summary>
    public bool hasSurfaceLine { get; init; }

    public override Rect? LocalBounds => load.LocalBounds;

    protected override void Draw(Painter painter)
    {
        if (side.Color.A == 1 || load.Material is not { } material)
            return;

        painter.DrawMesh(load.Mesh, material, Color.White.WithAlpha(Opacity));
        if (hasSurfaceLine && load.Mesh.Bounds.Height > SurfaceWidth)
            DrawSurface(painter, Color.Lerp(material.Color, Color.White, SurfaceLightness));
    }

    private void DrawSurface(Painter painter, Color color)
    {
        var vertices = load.Mesh.Vertices;
        Array.Resize(ref surface, vertices.Count / 2);
        for (var column = 0; column < surface.Length; column++)
            surface[column] = vertices[2 * column + 1];
        painter.DrawPolyline(surface, color, SurfaceWidth, roundEnds: false);
    }
}
