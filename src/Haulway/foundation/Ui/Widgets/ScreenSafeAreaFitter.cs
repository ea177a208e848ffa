using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Stretches its element over the part of the screen that no notch hides.</summary>
public sealed class ScreenSafeAreaFitter : Component
{
    public enum Mode
    {
        None,
        OneSided,

        /// <summary>Both sides get the larger inset, so that what is centred stays so.</summary>
        DoubleSided,
    }

    public Mode x { get; init; }

    public Mode y { get; init; }

    protected override void OnStart()
    {
        var element = Object.Require<Element>();
        var (lower, upper) = (Viewport.SafeArea.Min / Viewport.Size, Viewport.SafeArea.Max / Viewport.Size);
        var (left, right) = x == Mode.None ? (element.AnchorMin.X, element.AnchorMax.X) : Fit(x, lower.X, upper.X);
        var (bottom, top) = y == Mode.None ? (element.AnchorMin.Y, element.AnchorMax.Y) : Fit(y, lower.Y, upper.Y);
        (element.AnchorMin, element.AnchorMax) = (new Vector2(left, bottom), new Vector2(right, top));
    }

    private static (float Lower, float Upper) Fit(Mode mode, float lower, float upper)
    {
        var inset = Math.Max(lower, 1 - upper);
        return mode == Mode.DoubleSided ? (inset, 1 - inset) : (lower, upper);
    }
}
