using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>An artwork at one resolution: a single texture when it is small, a grid of tiles when it is large.</summary>
/// <param name="Level">The resolution, in half octaves: level 0 is one texel to the SVG pixel, level 2 is two.</param>
/// <param name="Repeats">The texture wraps around, so it is never cut into tiles and has no gutter.</param>
internal readonly record struct Raster(Artwork Artwork, int Level, Livery Livery, bool Repeats)
{
    private const int TileTexels = 512;
    private const int MaxWholeSide = 8192;
    private const int MaxWholeTexels = 1600 * 1000;
    private const int MaxRepeatingTexels = 8192 * 1536;
    private const int MaxLevel = 12;
    private const int MinLevel = -24;

    // Small sprites are cheap enough to draw from a finer texture, which keeps their edges even while they move and turn.
    private const int MaxOversampledTexels = 600 * 400;

    public int Width => Texels(Artwork.Bounds.Width);

    public int Height => Texels(Artwork.Bounds.Height);

    public bool IsWhole =>
        Math.Max(Width, Height) <= MaxWholeSide && (long)Width * Height <= (Repeats ? MaxRepeatingTexels : MaxWholeTexels);

    /// <summary>The finest raster, no finer than this one, that is a single texture.</summary>
    public Raster Overview => IsWhole ? this : (this with { Level = Level - 1 }).Overview;

    /// <summary>
    /// Texels of the neighbours (or of nothing) around a tile, so that filtering shows no seam and no hard edge.
    /// </summary>
    public int Gutter => Repeats ? 0 : 1;

    public SKSize TexelsPerPixel => new(Width / Artwork.Bounds.Width, Height / Artwork.Bounds.Height);

    private int TileSide => IsWhole ? MaxWholeSide : TileTexels;

    /// <summary>The raster to draw from when one SVG pixel covers <paramref name="scale"/> pixels of the screen.</summary>
    public static Raster For(Artwork artwork, float scale, Livery livery, bool repeats)
    {
        const float Tolerance = 0.05f;
        var level = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale) - Tolerance), MinLevel, MaxLevel);
        var raster = new Raster(artwork, level, livery, repeats);
        if ((long)raster.Width * raster.Height <= MaxOversampledTexels)
            raster = raster with { Level = level + 1 };
        return repeats ? raster.Overview : raster;
    }

    /// <summary>The columns and rows of the tiles under an area of the artwork; right and bottom are exclusive.</summary>
    public SKRectI TilesUnder(SKRect area)
    {
        var texels = ToTexels(area);
        return new SKRectI(
            Math.Max(0, (int)(texels.Left + 0.01f) / TileSide),
            Math.Max(0, (int)(texels.Top + 0.01f) / TileSide),
            (int)MathF.Ceiling(MathF.Min(texels.Right - 0.01f, Width) / TileSide),
            (int)MathF.Ceiling(MathF.Min(texels.Bottom - 0.01f, Height) / TileSide));
    }

    public SKRectI TexelsOf(int column, int row) => new(
        column * TileSide, row * TileSide, Math.Min(Width, (column + 1) * TileSide), Math.Min(Height, (row + 1) * TileSide));

    public SKRect ToTexels(SKRect area) => ArtToTexels.MapRect(area);

    public SKMatrix ArtToTexels
    {
        get
        {
            var (scale, bounds) = (TexelsPerPixel, Artwork.Bounds);
            return SKMatrix.CreateScaleTranslation(
                scale.Width, scale.Height, -bounds.Left * scale.Width, -bounds.Top * scale.Height);
        }
    }

    /// <summary>Draws one tile on the CPU. Safe on any thread.</summary>
    public SKImage Render(int column, int row)
    {
        var texels = SKRectI.Inflate(TexelsOf(column, row), Gutter, Gutter);
        using var surface = SKSurface.Create(new SKImageInfo(texels.Width, texels.Height, SKColorType.Rgba8888));
        var canvas = surface.Canvas;
        canvas.Translate(-texels.Left, -texels.Top);
        canvas.ClipRect(SKRect.Create(Width, Height));
        canvas.Concat(ArtToTexels);
        Artwork.Draw(canvas, Livery);
        return surface.Snapshot();
    }

    private int Texels(float pixels) => Math.Max(1, (int)MathF.Ceiling(pixels * float.Exp2(Level / 2f) - 0.01f));
}
