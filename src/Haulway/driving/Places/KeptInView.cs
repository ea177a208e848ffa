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
    // In the units of a screen canvas: clear of the panels at the top and the driving controls at the bottom.
    private static readonly Vector2 LowerLeftMargin = new(112, 280);
    private static readonly Vector2 UpperRightMargin = new(112, 140);

    /// <summary>Where it would rather be, in its parent's space.</summary>
    public required Vector2 home { get; init; }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var scale = Canvas.ScreenScale / camera.PixelsPerUnit;
        Transform.LocalScale = new Vector2(scale);
        var (min, max) = (camera.View.Min + LowerLeftMargin * scale, camera.View.Max - UpperRightMargin * scale);
        Transform.Position = Vector2.Clamp(Transform.Parent!.ToWorld(home), min, max);
    }
}
