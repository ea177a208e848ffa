using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Workbench;

/// <summary>Whether, and where, a player's pointer gets to a control.</summary>
internal static class PointerReach
{
    // Where a finger tries, as fractions of the control: its middle first, which a marker's label may leave empty.
    private static readonly Vector2[] AimPoints =
        [new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    /// <summary>Why the control cannot be tapped, or null when it can.</summary>
    public static string? ObstacleTo(SceneObject control)
    {
        if (!control.IsActiveInScene || control.Get<Element>() is not { } element)
            return "not on the interface";
        if (!UiInput.Enabled || control.GetInParents<Control>() is { Interactable: false } or { Enabled: false })
            return "disabled";
        if (FreePointOf(control) is not null)
            return null;
        return UiInput.HitTest(element.ScreenRect.Center) is { } cover && !cover.Object.IsWithin(control)
            ? $"covered by {cover.Object}"
            : "out of reach";
    }

    /// <summary>A pixel of the control that nothing else covers, if there is one.</summary>
    public static Vector2? FreePointOf(SceneObject control)
    {
        var (area, window) = (control.Require<Element>().ScreenRect, new Rect(0, 0, Viewport.Width, Viewport.Height));
        var owner = control.GetInParents<Control>()?.Object ?? control;
        return AimPoints.Select(aim => (Vector2?)(area.Min + area.Size * aim))
            .FirstOrDefault(point => window.Contains(point!.Value)
                && UiInput.HitTest(point.Value)?.Object.IsWithin(owner) == true);
    }
}
