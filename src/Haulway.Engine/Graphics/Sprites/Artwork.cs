using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Haulway.Engine.Graphics;

/// <summary>The vector drawing behind a sprite, in the pixels of its SVG file (y down). Parsed only when first needed.</summary>
internal sealed class Artwork
{
    // Finer than this, measuring a group costs more than the slack it removes.
    private const float MaxMeasuringPixels = 2048;

    private readonly Func<Layer[]> record;
    private readonly Func<SKRect> measure;
    private readonly Dictionary<Artwork, Artwork> stacks = [];
    private Layer[]? layers;
    private SKRect? bounds;

    public Artwork(SvgFile file, XElement element)
    {
        var stated = element == file.Root ? file.ViewBox : file.ReadBox(element, "data-bounds");

        // A group may reach outside the file's view: a wheel drawn around the origin, say.
        var view = stated ?? file.ViewBox.Inflate(MathF.Max(file.ViewBox.Width, file.ViewBox.Height));
        record = () => [.. SvgCutter.Cut(file, element, view).Select(cut => new Layer(Record(cut.Svg, view), cut.ColorProperty))];
        measure = () => stated?.ToSkia() ?? MeasureInk();
    }

    private Artwork(Func<Layer[]> record, Func<SKRect> measure) => (this.record, this.measure) = (record, measure);

    public SKRect Bounds => bounds ??= measure();

    public Layer[] Layers => layers ??= record();

    /// <summary>Whether any part of the drawing takes its colour from a material.</summary>
    public bool IsTinted => Array.Exists(Layers, static layer => layer.ColorProperty is not null);

    /// <summary>Plays the drawing back. Safe on any thread once <see cref="Layers"/> has been read.</summary>
    public void Draw(SKCanvas canvas, Livery livery)
    {
        foreach (var layer in Layers)
        {
            if (layer.ColorProperty is null)
            {
                canvas.DrawPicture(layer.Picture);
                continue;
            }

            using var filter = SKColorFilter.CreateBlendMode(livery.ColorOf(layer.ColorProperty), SKBlendMode.Modulate);
            using var tint = new SKPaint { ColorFilter = filter };
            canvas.DrawPicture(layer.Picture, tint);
        }
    }

    /// <inheritdoc cref="Sprite.Overlaid"/>
    public Artwork Overlaid(Rect area, IReadOnlyList<(Sprite Sprite, Rect Area)> pieces)
    {
        return new Artwork(() => [.. Layers, new Layer(Record(Bounds, DrawPieces), null)], () => Bounds);

        void DrawPieces(SKCanvas canvas)
        {
            var areaToArt = ArtOnto(area).Invert();
            foreach (var (sprite, place) in pieces)
            {
                canvas.SetMatrix(areaToArt.PreConcat(sprite.Artwork.ArtOnto(place)));
                sprite.Artwork.Draw(canvas, Livery.Plain);
            }
        }
    }

    /// <summary>The same stack is handed out each time, so that its textures are found again.</summary>
    public Artwork Under(Artwork upper)
    {
        if (!stacks.TryGetValue(upper, out var stack))
            stacks[upper] = stack = new Artwork(() => [.. Layers, .. upper.Layers], () => SKRect.Union(Bounds, upper.Bounds));
        return stack;
    }

    /// <summary>Takes the drawing's own pixels to a rectangle of a space whose y runs up.</summary>
    private SKMatrix ArtOnto(Rect target)
    {
        var (x, y) = (target.Width / Bounds.Width, target.Height / Bounds.Height);
        return SKMatrix.CreateScaleTranslation(x, -y, target.X - Bounds.Left * x, target.Y + Bounds.Bottom * y);
    }

    private static SKPicture Record(string document, Rect view)
    {
        using var svg = SKSvg.CreateFromSvg(document);
        return Record(view.ToSkia(), canvas =>
        {
            canvas.Translate(view.X, view.Y);
            svg.Picture?.Playback(canvas);
        });
    }

    private static SKPicture Record(SKRect view, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();

        // The tree of bounds lets one tile of a large drawing skip the shapes outside it.
        draw(recorder.BeginRecording(view, useRTree: true));
        return recorder.EndRecording();
    }

    /// <summary>The pixels a group really covers: the recorded bounds allow for the worst mitre of every stroke.</summary>
    private SKRect MeasureInk()
    {
        var drawn = Layers.Select(layer => layer.Picture.CullRect).Where(rect => !rect.IsEmpty).ToList();
        if (drawn.Count == 0)
            return SKRect.Create(1, 1);

        SKRect loose = SKRectI.Ceiling(drawn.Aggregate(SKRect.Union), outwards: true);
        if (MathF.Max(loose.Width, loose.Height) > MaxMeasuringPixels)
            return loose;

        using var coverage = new SKBitmap((int)loose.Width, (int)loose.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        canvas.Clear();
        canvas.Translate(-loose.Left, -loose.Top);
        Draw(canvas, Livery.Plain);

        var ink = CoveredArea(coverage);
        ink.Offset(loose.Location);
        return ink;
    }

    private static SKRect CoveredArea(SKBitmap coverage)
    {
        int left = coverage.Width, top = coverage.Height, right = 0, bottom = 0;
        for (var y = 0; y < coverage.Height; y++)
        {
            var row = coverage.GetPixelSpan().Slice(y * coverage.RowBytes, coverage.Width);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;

            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        return right > left ? new SKRect(left, top, right, bottom) : SKRect.Create(1, 1);
    }

    internal readonly record struct Layer(SKPicture Picture, string? ColorProperty);
}
