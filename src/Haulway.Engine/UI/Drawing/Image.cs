using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>A sprite, multiplied by the colour. Its natural size is one unit to the SVG's pixel.</summary>
public sealed class Image : Graphic
{
    private static readonly Color SoftGrey = new(0.66f, 0.68f, 0.74f);

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field?.PixelSize != value?.PixelSize)
                Invalidate();
            field = value;
        }
    }

    /// <summary>Colours the sprite's paint and glass.</summary>
    public Material? Material { get; set; }

    /// <summary>How far the colour is drawn towards grey, from 0 to 1: takes the glare off a pure red or green.</summary>
    public float Softness { get; set; }

    public ImageFit Fit { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>The part shown by the <see cref="Fill"/>, from 0 to 1. Of a radial one, the part of a full circle.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Where a radial fill starts: degrees anticlockwise from the right. By default, at the bottom.</summary>
    public float FillStart { get; set; } = -90;

    protected internal override Extent MeasureWidth() => Extent.Exactly(Sprite?.PixelSize.X ?? 0);

    protected internal override Extent MeasureHeight(float width) =>
        Extent.Exactly(Sprite is null ? 0 : width * Sprite.PixelSize.Y / Sprite.PixelSize.X);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is not { } sprite)
            return;
        var area = AreaOf(sprite, rect);
        var color = Tinted(Color.Lerp(Color, SoftGrey.WithAlpha(Color.A), Softness));
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            painter.DrawRadialFill(sprite, area, FillStart, FillAmount * (Fill == ImageFill.Clockwise ? -360 : 360), color);
        else if (Fill != ImageFill.None)
            painter.DrawLinearFill(sprite, area, Edge, FillAmount, color);
        else if (Fit == ImageFit.Slice)
            painter.DrawSliced(sprite, area, tint: color, material: Material);
        else
            painter.DrawSprite(sprite, area, color, Material);
    }

    private FillEdge Edge => Fill switch
    {
        ImageFill.FromLeft => FillEdge.Left,
        ImageFill.FromRight => FillEdge.Right,
        ImageFill.FromBottom => FillEdge.Bottom,
        _ => FillEdge.Top,
    };

    private Rect AreaOf(Sprite sprite, Rect rect)
    {
        var scales = rect.Size / sprite.PixelSize;
        return Fit switch
        {
            ImageFit.Contain => Rect.FromCenter(rect.Center, sprite.PixelSize * Math.Min(scales.X, scales.Y)),
            ImageFit.Cover => Rect.FromCenter(rect.Center, sprite.PixelSize * Math.Max(scales.X, scales.Y)),
            _ => rect,
        };
    }
}
