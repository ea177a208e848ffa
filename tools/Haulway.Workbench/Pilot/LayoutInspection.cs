using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Workbench;

/// <summary>Looks over the screen for what does not fit.</summary>
public static class LayoutInspection
{
    private const float TolerancePixels = 1;

    /// <summary>Clipped texts, overfull rows and columns, and controls that leave the window or overlap one another.</summary>
    public static List<string> LayoutFaults(this Pilot game)
    {
        game.Frames();
        var window = new Rect(0, 0, Viewport.Width, Viewport.Height).Inflate(TolerancePixels);
        var controls = Scenes.FindAll<Control>().Select(control => control.Element)
            .Where(element => element.Canvas is { IsOnScreen: true } && element.Object.GetInParents<ScrollView>() == null)
            .ToList();
        return
        [
            .. Scenes.FindAll<Label>().Where(label => label.IsClipped)
            .Select(label => $"\"{label.PlainText}\" is clipped in {label.Object}"),
            .. Scenes.FindAll<Element>().Where(element => element.Overflows).Select(element => $"{element.Object} is overfull"),
            .. controls.Where(control => !window.Contains(control.ScreenRect.Min) || !window.Contains(control.ScreenRect.Max))
                .Select(control => $"{control.Object} leaves the window"),
            .. controls.SelectMany((one, i) => controls.Skip(i + 1).Where(other => Collide(one, other))
                .Select(other => $"{one.Object} overlaps {other.Object}")),
        ];
    }

    private static bool Collide(Element one, Element other) =>
        one.Canvas == other.Canvas && !other.Object.IsWithin(one.Object)
        && one.ScreenRect.Inflate(-TolerancePixels).Overlaps(other.ScreenRect);
}
