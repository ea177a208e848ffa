using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>
/// Keeps a place's button beside the place and at one size whatever the zoom. The place may be at the far end of a long rig,
/// so the button stops at the edge of the view rather than leave it.
/// </summary>
public sealed class KeptInView : Component
{
    // In the units of a screen canvas: clear of the panels at the top and the driving controls at the bottom, and this far
    // from the sides beyond the half of the buttons that stands out either side of the middle.
    private const float SideGap = 36;
    private const float LowerMargin = 280;
    private const float UpperMargin = 140;

    /// <summary>Where it would rather be, in its parent's space.</summary>
    public required Vector2 home { get; init; }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var scale = Canvas.ScreenScale / camera.PixelsPerUnit;
        Transform.LocalScale = new Vector2(scale);
        var side = SideGap + Widest() / 2;
        var (min, max) = (camera.View.Min + new Vector2(side, LowerMargin) * scale,
            camera.View.Max - new Vector2(side, UpperMargin) * scale);
        Transform.Position = Vector2.Clamp(Transform.Parent!.ToWorld(home), min, max);
    }

    /// <summary>The width of what the canvas holds, in its own units.</summary>
    private float Widest()
    {
        var (children, widest) = (Object.Children, 0f);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive && children[i].Get<Element>() is { } element)
                widest = MathF.Max(widest, element.Size.X);
        }
        return widest;
    }
}
