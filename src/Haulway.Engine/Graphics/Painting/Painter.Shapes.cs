/*
 * Draws the painter's basic shapes in two ways. Plain rectangles, circles, shadows and straight
 * lines go to the canvas as rounded rectangles or circles, while gradients and polylines are
 * gathered as coloured triangles in the painter's shared batch and leave through DrawBatch.
 * Whatever turns or clips the canvas does so between Save and Restore, so the caller's state
 * returns afterwards. Paints are reused, so each is set up immediately before its draw.
 */
using System.Numerics;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

// Everything here is a shape the GPU draws by formula or as triangles; a general path would be rasterised anew each frame.
public sealed partial class Painter
{
    private readonly Dictionary<float, SKMaskFilter> blurs = [];
    private readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint shadow = new() { IsAntialias = true };

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) =>
        canvas.DrawRoundRect(rect.ToSkia(), cornerRadius, cornerRadius, Filled(color));

    /// <summary>Draws an outline that lies just inside the rectangle.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float cornerRadius = 0)
    {
        // A stroke straddles its path, so the path moves in by half the width and its radius
        // shrinks as much: width 2 and radius 6 give a path of radius 5 whose outer edge still has
        // 6.
        var radius = MathF.Max(0, cornerRadius - width / 2);
        canvas.DrawRoundRect(rect.Inflate(-width / 2).ToSkia(), radius, radius, Stroked(color, width));
    }

    public void FillGradient(Rect rect, Color top, Color bottom, float cornerRadius = 0)
    {
        Save();
        if (cornerRadius > 0)
            Clip(rect, cornerRadius);
        batch.AddQuad(
            new Vertex(new Vector2(rect.XMin, rect.YMin), bottom), new Vertex(new Vector2(rect.XMax, rect.YMin), bottom),
            new Vertex(new Vector2(rect.XMax, rect.YMax), top), new Vertex(new Vector2(rect.XMin, rect.YMax), top));
        // With alphas of at most 1, the product reaches 1 only when both ends are solid.
        DrawBatch(Color.White, isOpaque: top.A * bottom.A >= 1);
        Restore();
    }

    /// <summary>A rounded rectangle whose edge fades out over about <paramref name="blur"/> units on each side.</summary>
    public void DrawShadow(Rect rect, Color color, float blur, float cornerRadius = 0)
    {
        shadow.Color = Faded(color);
        // The filter takes a sigma, and a Gaussian has all but faded at two of them: a blur of 8
        // gives sigma 4.
        shadow.MaskFilter = Cached(blurs, blur, static blur => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2));
        canvas.DrawRoundRect(rect.ToSkia(), cornerRadius, cornerRadius, shadow);
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        canvas.DrawCircle(center.ToSkia(), radius, Filled(color));

    public void DrawLine(Vector2 from, Vector2 to, Color color, float width, bool roundEnds = true)
    {
        var along = to - from;
        var cap = roundEnds ? width / 2 : 0;
        Save();
        // Puts the start at the origin with the line along x, so a rounded rectangle can stand for
        // it. Length 10 and width 2 with round ends span -1 to 11.
        Transform(Matrix3x2.CreateRotation(MathF.Atan2(along.Y, along.X)) with { Translation = from });
        FillRect(new Rect(-cap, -width / 2, along.Length() + 2 * cap, width), color, cap);
        Restore();
    }

    /// <summary>Draws a smooth-edged line through the points.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, Color color, float width, bool roundEnds = true)
    {
        if (points.Length < 2)
            return;

        // One pixel in world units. At one pixel per unit, width 4 is solid to 1.5 either side and
        // clear at 2.5, so it is half faded at its true edge, 2.
        var feather = 1 / PixelsPerUnit;
        var core = MathF.Max(0, width - feather) / 2;
        // Keeps the line's own hue, so that only the alpha changes across the fade.
        var clear = color with { A = 0 };
        AddBand(points, (-core - feather, clear), (-core, color));
        AddBand(points, (-core, color), (core, color));
        AddBand(points, (core, color), (core + feather, clear));
        DrawBatch(Color.White);
        if (!roundEnds)
            return;

        FillCircle(points[0], width / 2, color);
        FillCircle(points[^1], width / 2, color);
    }

    /// <summary>Adds the band between two lines that run beside the points, each at an offset to the left.</summary>
    private void AddBand(ReadOnlySpan<Vector2> points, (float Offset, Color Color) a, (float Offset, Color Color) b)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            var next = i + 1;
            // Each quad ends on the side from which the next one starts, so the band has no gaps
            // at corners.
            var (side, nextSide) = (Polyline.Side(points, i, closed: false), Polyline.Side(points, next, closed: false));
            batch.AddQuad(
                new Vertex(points[i] + side * a.Offset, a.Color), new Vertex(points[next] + nextSide * a.Offset, a.Color),
                new Vertex(points[next] + nextSide * b.Offset, b.Color), new Vertex(points[i] + side * b.Offset, b.Color));
        }
    }

    /// <summary>
    /// Hands out the one shared paint, which holds these settings only until the next call.
    /// </summary>
    private SKPaint Stroked(Color color, float width)
    {
        stroke.Color = Faded(color);
        stroke.StrokeWidth = width;
        return stroke;
    }
}
