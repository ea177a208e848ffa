/*
 * Paints sprites and raw frames under the painter's current transform, clip and alpha. Plain and
 * sliced sprites end in DrawArea, which picks a raster to suit the size on the surface, moves into
 * the artwork's space with y down, and has DrawTiles and DrawTile paint the tiles in view.
 * Repeated and radial drawing use a pattern shader instead. The textured paint is shared and
 * changed from tile to tile, and each change of space lies between Save and Restore.
 */
using System.Numerics;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

public sealed partial class Painter
{
    /// <summary>Stretches a sprite over a rectangle. The material colours its paint and glass.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color? tint = null, Material? material = null) =>
        DrawArea(sprite.Artwork, sprite.Artwork.Bounds, rect, ScaleFor(sprite, rect.Size), tint, material);

    /// <summary>
    /// Stretches the middle of a sprite while its border stays <paramref name="unitsPerPixel"/> thick per SVG pixel.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, float unitsPerPixel = 1, Color? tint = null, Material? material = null)
    {
        var (art, border) = (sprite.Artwork.Bounds, sprite.Border);
        // The border shrinks when opposite sides would overlap: a width of 30 with borders of 20
        // and 20 gives 0.75, so each takes 15 and the middle column is left empty, which DrawArea
        // skips. Without a border the division gives infinity and unitsPerPixel decides.
        var room = MathF.Min(rect.Width / (border.Left + border.Right), rect.Height / (border.Bottom + border.Top));
        var scale = MathF.Min(unitsPerPixel, room);
        ReadOnlySpan<float> artX = [art.Left, art.Left + border.Left, art.Right - border.Right, art.Right];
        // Artwork has y down, so its rows are listed from the bottom up to pair with the rising y
        // below.
        ReadOnlySpan<float> artY = [art.Bottom, art.Bottom - border.Bottom, art.Top + border.Top, art.Top];
        ReadOnlySpan<float> x = [rect.XMin, rect.XMin + border.Left * scale, rect.XMax - border.Right * scale, rect.XMax];
        ReadOnlySpan<float> y = [rect.YMin, rect.YMin + border.Bottom * scale, rect.YMax - border.Top * scale, rect.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var area = new SKRect(artX[column], artY[row + 1], artX[column + 1], artY[row]);
                var cell = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                // The border's scale serves all nine cells, so the stretched middle comes from the
                // same raster as the corners.
                DrawArea(sprite.Artwork, area, cell, PixelsPerUnit * scale, tint, material);
            }
        }
    }

    /// <summary>Repeats a sprite over a rectangle from its lower left corner.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Vector2 tileSize, Color? tint = null)
    {
        var repeats = rect.Size / tileSize;
        // The tolerance keeps a rectangle meant to be one tile high a single row despite rounding.
        var isStrip = repeats.Y <= 1.001f;
        var shader = Pattern(sprite, MathF.Max(tileSize.X / sprite.PixelSize.X, tileSize.Y / sprite.PixelSize.Y), isStrip);
        Save();
        Translate(new Vector2(rect.X, rect.Y));
        // One unit is now one repeat, so a 6 by 1 rectangle with 2 by 1 tiles is drawn as 3 by 1.
        Scale(tileSize);
        canvas.DrawRect(0, 0, repeats.X, repeats.Y, Textured(tint ?? Color.White, shader));
        Restore();
    }

    /// <summary>Draws the part of a sprite from one edge up to <paramref name="amount"/> (0 to 1) of the way across.</summary>
    public void DrawLinearFill(Sprite sprite, Rect rect, FillEdge from, float amount, Color? tint = null)
    {
        var (width, height) = (rect.Width * Math.Clamp(amount, 0, 1), rect.Height * Math.Clamp(amount, 0, 1));
        Save();
        // The clip cuts while the sprite keeps its full rectangle, so the picture is not squeezed:
        // a quarter of a width of 80 shows 20 units, which from the right begin at XMax - 20.
        Clip(from switch
        {
            FillEdge.Left => new Rect(rect.X, rect.Y, width, rect.Height),
            FillEdge.Right => new Rect(rect.XMax - width, rect.Y, width, rect.Height),
            FillEdge.Bottom => new Rect(rect.X, rect.Y, rect.Width, height),
            _ => new Rect(rect.X, rect.YMax - height, rect.Width, height),
        });
        DrawSprite(sprite, rect, tint);
        Restore();
    }

    /// <summary>Draws a sector of a sprite; angle 0 points right and a positive sweep runs anticlockwise.</summary>
    public void DrawRadialFill(Sprite sprite, Rect rect, float start, float sweep, Color? tint = null)
    {
        // A negative sweep is turned into a rising one: start 90 with sweep -90 runs from 0 to 90.
        var from = sweep < 0 ? start + sweep : start;
        var end = from + MathF.Min(MathF.Abs(sweep), 360);
        while (from < end)
        {
            // A triangle's outer side is straight, so the fan must break at the corners, at 45,
            // 135 and so on, or it would cut them off. From 0 to 100 it makes 0 to 45 and 45 to
            // 100. Should rounding put the corner at or before from, the added 90 keeps the loop
            // moving.
            var nextCorner = MathF.Floor((from + 45) / 90) * 90 + 45;
            var to = MathF.Min(end, nextCorner > from ? nextCorner : nextCorner + 90);
            batch.AddTriangle(At(new Vector2(0.5f)), At(OnEdge(from)), At(OnEdge(to)));
            from = to;
        }

        DrawBatch(tint ?? Color.White, Pattern(sprite, ScaleFor(sprite, rect.Size) / PixelsPerUnit, isStrip: true));

        Vertex At(Vector2 uv) => new(new Vector2(rect.X, rect.Y) + uv * rect.Size, Color.White, uv);

        static Vector2 OnEdge(float degrees)
        {
            // Dividing by the larger component puts the point on the unit square's edge: 0 degrees
            // gives (1, 0.5), 45 gives (1, 1). The square is then stretched, so 45 degrees meets
            // the corner of any rectangle.
            var (sin, cos) = float.SinCosPi(degrees / 180);
            return new Vector2(0.5f) + new Vector2(cos, sin) / (2 * MathF.Max(MathF.Abs(cos), MathF.Abs(sin)));
        }
    }

    /// <summary>Draws a raw frame, such as a video's: four bytes (red, green, blue, alpha) to the pixel, top row first.</summary>
    public void DrawPixels(ReadOnlySpan<byte> rgba, int width, int height, Rect rect)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba);
        Save();
        MapOnto(SKRect.Create(width, height), rect);
        canvas.DrawImage(image, 0, 0, Texture.Sampling, Textured(Color.White));
        Restore();
    }

    private float ScaleFor(Sprite sprite, Vector2 size)
    {
        // Surface pixels per sprite pixel; the more stretched axis wins, so neither lacks detail.
        // Factors of 4 and 2 give 4.
        var scale = AxisScale * Vector2.Abs(size) / sprite.PixelSize;
        return MathF.Max(scale.X, scale.Y);
    }

    /// <summary>Changes to a space with y down in which <paramref name="source"/> lies on <paramref name="target"/>.</summary>
    private void MapOnto(SKRect source, Rect target)
    {
        var (x, y) = (target.Width / source.Width, target.Height / source.Height);
        // The source's lower left (Left, Bottom) lands on the target's X and Y, and the negative y
        // turns the picture upright. Callers must rule out an empty source, which would divide by
        // zero.
        Transform(new Matrix3x2(x, 0, 0, -y, target.X - source.Left * x, target.Y + source.Bottom * y));
    }

    private void DrawArea(Artwork artwork, SKRect area, Rect target, float scale, Color? tint, Material? material)
    {
        if (target.Width <= 0 || target.Height <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        var raster = Raster.For(artwork, scale, Livery.Of(artwork, material), repeats: false);
        if (!IsVisible(target))
        {
            // Out of view, only a raster that is a single tile is readied.
            if (raster.IsWhole)
                textures.Request(new Tile(raster));
            return;
        }

        Save();
        MapOnto(area, target);
        var paint = Textured((tint ?? Color.White) * (material?.Color ?? Color.White));
        // VisibleArea is in artwork units only after MapOnto, so this cut has to follow it. It
        // limits a large raster to the tiles in view.
        if (!raster.IsWhole)
            area.Intersect(VisibleArea.ToSkia());
        DrawTiles(raster, area, paint, mayStandIn: true);
        if (!raster.IsWhole)
            RequestTilesAround(raster, area);
        Restore();
    }

    private void DrawTiles(Raster raster, SKRect area, SKPaint paint, bool mayStandIn)
    {
        var tiles = raster.TilesUnder(area);
        var toArt = raster.ArtToTexels.Invert();
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                var tile = new Tile(raster, column, row);
                var texels = raster.TexelsOf(column, row);
                var shown = SKRect.Intersect(raster.ToTexels(area), texels);
                // A missing tile is covered by another raster over the same part. That pass may
                // not stand in again, so the recursion ends after one level.
                if (mayStandIn && textures.Find(tile) is null)
                    DrawTiles(textures.StandInFor(tile, toArt.MapRect(shown)), toArt.MapRect(shown), paint, mayStandIn: false);
                else
                    DrawTile(tile, WithOuterGutter(raster, shown), toArt, paint);
            }
        }
    }

    private void DrawTile(Tile tile, SKRect shown, SKMatrix toArt, SKPaint paint)
    {
        var (texture, texels) = (textures.Get(tile), tile.Raster.TexelsOf(tile.Column, tile.Row));
        // The image starts a gutter before its tile: with a tile at texel 512 and a gutter of 1,
        // texel 520 lies at 9 in the image.
        var corner = new SKPoint(texels.Left - tile.Raster.Gutter, texels.Top - tile.Raster.Gutter);
        var source = SKRect.Create(shown.Location - corner, shown.Size);
        paint.BlendMode = BlendFor(texture.Silhouette.IsOpaque, paint.Color);
        // The outline belongs to the whole image, so a partly shown one is drawn as a rectangle.
        if (texture.Outline is null || source != texture.Image.Info.Rect)
        {
            canvas.DrawImage(texture.Image, source, toArt.MapRect(shown), Texture.Sampling, paint);
            return;
        }

        // The canvas is saved directly because the painter's own matrix does not change here; a
        // call to Transform in between would overwrite this space.
        canvas.Save();
        canvas.Concat(toArt);
        canvas.Translate(corner);
        paint.Shader = texture.Clamped;
        texture.Outline.Draw(canvas, paint);
        // The next tile uses the same paint, so the shader must not stay on it.
        paint.Shader = null;
        canvas.Restore();
    }

    /// <summary>At the sprite's own edges the clear gutter is drawn too: it is what smooths them when the sprite turns.</summary>
    private static SKRect WithOuterGutter(Raster raster, SKRect shown) => new(
        shown.Left < 0.5f ? -raster.Gutter : shown.Left,
        shown.Top < 0.5f ? -raster.Gutter : shown.Top,
        shown.Right > raster.Width - 0.5f ? raster.Width + raster.Gutter : shown.Right,
        shown.Bottom > raster.Height - 0.5f ? raster.Height + raster.Gutter : shown.Bottom);

    /// <summary>Readies what a pan would bring into view next.</summary>
    private void RequestTilesAround(Raster raster, SKRect area)
    {
        const float MarginTexels = 200;
        // The margin is turned into artwork units: at 4 texels to the pixel it adds 50 on each
        // side.
        area.Inflate(MarginTexels / raster.TexelsPerPixel.Width, MarginTexels / raster.TexelsPerPixel.Height);
        var tiles = raster.TilesUnder(area);
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
                textures.Request(new Tile(raster, column, row));
        }
    }
}
