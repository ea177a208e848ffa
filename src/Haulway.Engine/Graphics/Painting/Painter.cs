using System.Numerics;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>
/// Draws at once onto a surface. As in the world, y is up and angles are degrees anticlockwise; before any transform the
/// units are pixels from the lower left corner. This part holds the state, the others draw shapes, sprites and meshes.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private const int MaxCachedEffects = 256;

    private readonly TextureCache textures;
    private readonly Action submit;
    private readonly Stack<(Matrix3x2 Matrix, float Alpha)> saved = [];
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint textured = new();
    private readonly SKPaint masking = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKRoundRect clipShape = new();

    private SKCanvas canvas = null!;
    private Matrix3x2 matrix;
    private float alpha;

    internal Painter(TextureCache textures, Action submit) => (this.textures, this.submit) = (textures, submit);

    /// <summary>The size of the surface in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>How many pixels of the surface one unit covers under the current transform.</summary>
    public float PixelsPerUnit => MathF.Max(AxisScale.X, AxisScale.Y);

    /// <summary>The part of the current space that can still be drawn on.</summary>
    public Rect VisibleArea
    {
        get
        {
            canvas.GetDeviceClipBounds(out var clip);
            return Matrix3x2.Invert(matrix, out var inverse)
                ? new Rect(clip.Left, clip.Top, clip.Width, clip.Height).TransformedBy(inverse)
                : default;
        }
    }

    internal int SavedStates => saved.Count;

    /// <summary>Where a point of the current space lands on the surface, in pixels from its top left corner.</summary>
    internal Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, matrix);

    private Vector2 AxisScale => new(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));

    /// <summary>Remembers the transform, the clip and the alpha until the matching <see cref="Restore"/>.</summary>
    public void Save()
    {
        saved.Push((matrix, alpha));
        canvas.Save();
    }

    public void Restore()
    {
        (matrix, alpha) = saved.Pop();
        canvas.Restore();
    }

    public void Transform(Matrix3x2 local)
    {
        matrix = local * matrix;
        canvas.SetMatrix(matrix.ToSkia());
    }

    public void Translate(Vector2 offset) => Transform(Matrix3x2.CreateTranslation(offset));

    public void Rotate(float degrees) => Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public void Scale(float factor) => Transform(Matrix3x2.CreateScale(factor));

    public void Scale(Vector2 factors) => Transform(Matrix3x2.CreateScale(factors));

    /// <summary>Fades everything drawn from here on, shape by shape.</summary>
    public void MultiplyAlpha(float factor) => alpha *= factor;

    public void Clip(Rect rect, float cornerRadius = 0)
    {
        if (cornerRadius <= 0)
        {
            canvas.ClipRect(rect.ToSkia());
            return;
        }

        clipShape.SetRect(rect.ToSkia(), cornerRadius, cornerRadius);
        canvas.ClipRoundRect(clipShape, antialias: true);
    }

    public bool IsVisible(Rect rect) => !canvas.QuickReject(rect.ToSkia());

    /// <summary>Draws one line of text from the left end of its baseline.</summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 baseline, Font font, float size, Color color) =>
        DrawGlyphs(font.Shape(text), baseline, size, Filled(color));

    /// <summary>Draws a rim that reaches <paramref name="width"/> beyond the letters, to go under the same text.</summary>
    public void DrawTextOutline(ReadOnlySpan<char> text, Vector2 baseline, Font font, float size, Color color, float width) =>
        DrawGlyphs(font.Shape(text), baseline, size, Stroked(color, MathF.Round(2 * width * Font.ShapingSize / size)));

    public void Dispose()
    {
        DisposeAll(tints);
        DisposeAll(blurs);
        foreach (var native in (ReadOnlySpan<IDisposable>)[fill, stroke, shadow, textured, masking, clipShape, batched])
            native.Dispose();
    }

    internal void Begin(SKCanvas target, Vector2 size)
    {
        (canvas, Size, alpha, matrix) = (target, size, 1, Matrix3x2.Identity);
        Save();
        Transform(new Matrix3x2(1, 0, 0, -1, 0, size.Y));
    }

    /// <summary>Has the GPU begin on what was drawn so far, without waiting for it to end.</summary>
    internal void Submit() => submit();

    internal void Clear(Color color) => canvas.Clear(color.ToSkia());

    internal void RestoreTo(int savedStates)
    {
        while (saved.Count > savedStates)
            Restore();
    }

    /// <summary>
    /// Starts drawing aside; <see cref="Restore"/> lays the result on, or with <paramref name="isMask"/> cuts by it.
    /// </summary>
    internal void SaveLayer(bool isMask)
    {
        saved.Push((matrix, alpha));
        canvas.SaveLayer(isMask ? masking : null);
    }

    private void DrawGlyphs(SKTextBlob? glyphs, Vector2 baseline, float size, SKPaint paint)
    {
        if (glyphs is null)
            return;

        var scale = size / Font.ShapingSize;
        Save();
        Transform(new Matrix3x2(scale, 0, 0, -scale, baseline.X, baseline.Y));
        canvas.DrawText(glyphs, 0, 0, paint);
        Restore();
    }

    private SKColor Faded(Color color) => (color with { A = color.A * alpha }).ToSkia();

    private SKPaint Filled(Color color)
    {
        fill.Color = Faded(color);
        return fill;
    }

    /// <summary>Without a graphics card, blending is a good part of what a pixel costs.</summary>
    private static SKBlendMode BlendFor(bool isOpaque, SKColor tint) =>
        isOpaque && tint.Alpha == byte.MaxValue ? SKBlendMode.Src : SKBlendMode.SrcOver;

    /// <param name="isOpaque">The texture and the vertex colours let nothing through, though the tint still may.</param>
    private SKPaint Textured(Color tint, SKShader? shader = null, bool isOpaque = false)
    {
        var color = Faded(tint);
        var opaque = color.WithAlpha(byte.MaxValue);
        textured.Color = SKColors.White.WithAlpha(color.Alpha);
        textured.Shader = shader;
        textured.BlendMode = BlendFor(isOpaque, color);
        textured.ColorFilter = opaque == SKColors.White
            ? null
            : Cached(tints, opaque, static color => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate));
        return textured;
    }

    private static TEffect Cached<TKey, TEffect>(Dictionary<TKey, TEffect> cache, TKey key, Func<TKey, TEffect> create)
        where TKey : notnull where TEffect : IDisposable
    {
        if (cache.TryGetValue(key, out var effect))
            return effect;
        if (cache.Count >= MaxCachedEffects)
            DisposeAll(cache);
        return cache[key] = create(key);
    }

    private static void DisposeAll<TKey, TEffect>(Dictionary<TKey, TEffect> cache)
        where TKey : notnull where TEffect : IDisposable
    {
        foreach (var effect in cache.Values)
            effect.Dispose();
        cache.Clear();
    }
}
