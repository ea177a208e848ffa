using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>A filled rectangle, with round corners, a rim and a shadow if asked.</summary>
public sealed class Panel : Graphic
{
    private const float ShadowAlpha = 0.4f;

    /// <summary>Held to half the shorter side, so a large one makes a pill or a disc.</summary>
    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; } = 1;

    /// <summary>How far the shadow spreads; 0 for none.</summary>
    public float Shadow { get; set; }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2);
        if (Shadow > 0)
            painter.DrawShadow(rect with { Y = rect.Y - Shadow / 3 }, Color.Black.WithAlpha(ShadowAlpha), Shadow, radius);
        if (Color.A > 0)
            painter.FillRect(rect, Tinted(Color), radius);
        if (BorderColor.A > 0)
            painter.StrokeRect(rect, Tinted(BorderColor), BorderWidth, radius);
    }
}
