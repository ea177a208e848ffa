using System.Numerics;
using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>Something drawn in the rectangle of its object's <see cref="Element"/>. Derive from it to paint by hand.</summary>
public abstract class Graphic : Component
{
    private static readonly Vector4 Luminance = new(0.3f, 0.59f, 0.11f, 0);

    private Color fromTint = Color.White;
    private Color toTint = Color.White;
    private double fadeStart;
    private float fadeSeconds;

    public Color Color { get; set; } = Color.White;

    public Element Element => Object.Require<Element>();

    /// <summary>
    /// What a control's state does to the colours: a channel below 1 darkens, one above 1 lightens towards white.
    /// </summary>
    public Color Tint => fadeSeconds > 0 ? Color.Lerp(fromTint, toTint, (float)(Time.Real - fadeStart) / fadeSeconds) : toTint;

    /// <summary>Drains its colours to grey before they are tinted.</summary>
    public bool IsGreyed { get; set; }

    /// <summary>Moves the <see cref="Tint"/> to another over real time, so also while the game is paused.</summary>
    public void FadeTint(Color tint, float seconds) =>
        (fromTint, toTint, fadeStart, fadeSeconds) = (Tint, tint, Time.Real, seconds);

    protected internal abstract void Draw(Painter painter, Rect rect);

    protected internal virtual Extent MeasureWidth() => default;

    protected internal virtual Extent MeasureHeight(float width) => default;

    protected internal override void OnCreate() => Invalidate();

    protected internal override void OnDestroy() => Invalidate();

    /// <summary>To be called when what it measures has changed.</summary>
    protected void Invalidate() => Object?.Get<Element>()?.Invalidate();

    protected Color Tinted(Color color)
    {
        var tint = Tint;
        if (IsGreyed)
        {
            var grey = Vector4.Dot(color.ToVector(), Luminance);
            color = new Color(grey, grey, grey, color.A);
        }
        return new Color(Shade(color.R, tint.R), Shade(color.G, tint.G), Shade(color.B, tint.B), color.A * tint.A);
    }

    private static float Shade(float channel, float tint) => tint <= 1 ? channel * tint : Maths.Lerp(channel, 1, tint - 1);
}
