using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>An icon on a tinted disc: the emblem of a service's window, or the medal of an achievement.</summary>
public static class Badge
{
    private const float DefaultSize = 72;
    private const float IconShare = 0.55f;
    private const float DiscOpacity = 0.16f;

    public static Element Of(Sprite icon, Color? color = null, float size = DefaultSize) =>
        Ui.Plate((color ?? Theme.Accent).WithAlpha(DiscOpacity), size).Named("Badge").Sized(size, size).Aligned(Align.Center)
            .Holding(Ui.Icon(icon, color ?? Theme.Accent, size * IconShare));
}
