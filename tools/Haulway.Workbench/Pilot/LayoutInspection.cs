using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Looks over the screen for what does not fit.</summary>
public static class LayoutInspection
{
    private const float TolerancePixels = 1;

    /// <summary>
    /// Texts that are clipped or lack a glyph, overfull rows and columns, and texts and controls that leave the window or
    /// overlap one another.
    /// </summary>
    public static List<string> LayoutFaults(this Pilot game)
    {
        game.Frames();
        var labels = Scenes.FindAll<Label>().Where(label => label.PlainText != "").ToList();
        List<Patch> patches =
        [
            .. labels.SelectMany(label => label.Ink.Select(line => Patch.Of(label, line))),
            // The map's markers are drawings of any shape, which its names may lie over.
            .. Scenes.FindAll<Control>().Where(control => control.Element.Canvas is { IsOnScreen: true })
                .Select(control => Patch.Of(control, control.Element.ScreenRect)),
        ];
        patches.RemoveAll(patch => patch.Area is not { Width: > 0, Height: > 0 });
        return
        [
            .. labels.Where(label => label.IsClipped).Select(label => $"{Describe(label)} is clipped"),
            .. labels.SelectMany(MissingGlyphs),
            .. Scenes.FindAll<Element>().Where(element => element.Overflows).Select(element => $"{element.Object} is overfull"),
            .. patches.Where(LeavesWindow).Select(patch => $"{Describe(patch.Owner)} leaves the window"),
            .. patches.SelectMany((one, i) => patches.Skip(i + 1).Where(other => Collide(one, other))
                .Select(other => $"{Describe(one.Owner)} overlaps {Describe(other.Owner)}")),
        ];
    }

    private static IEnumerable<string> MissingGlyphs(Label label) => label.PlainText.EnumerateRunes()
        .Where(rune => rune.Value != '\n' && !label.Font.HasGlyph(rune.Value))
        .Select(rune => $"{Describe(label)} has no glyph for U+{rune.Value:X4}");

    private static bool LeavesWindow(Patch patch)
    {
        var window = new Rect(0, 0, Viewport.Width, Viewport.Height).Inflate(TolerancePixels);
        return patch.Canvas.IsOnScreen && !(window.Contains(patch.Area.Min) && window.Contains(patch.Area.Max));
    }

    // A window may cover what is behind it, and a control what it holds. The canvases of a HUD share one plane.
    private static bool Collide(Patch one, Patch other) =>
        one.Area.Inflate(-TolerancePixels).Overlaps(other.Area)
        && (one.Canvas == other.Canvas || IsHud(one.Canvas) && IsHud(other.Canvas))
        && !one.Owner.Object.IsWithin(other.Owner.Object) && !other.Owner.Object.IsWithin(one.Owner.Object)
        && !AreSameLetter(one, other);

    // The gear lever's knob repeats the letter that it hides.
    private static bool AreSameLetter(Patch one, Patch other) =>
        one.Owner is Label first && other.Owner is Label second && first.PlainText is [_] && first.PlainText == second.PlainText;

    private static bool IsHud(Canvas canvas) => canvas is { IsOnScreen: true, SortingOrder: UiLayer.Hud };

    private static string Describe(Component part) =>
        part is Label label ? $"\"{label.PlainText}\" in {label.Object}" : $"{part.Object}";

    /// <summary>The pixels that a control or one line of a text takes up, less what is scrolled out of sight.</summary>
    private sealed record Patch(Component Owner, Canvas Canvas, Rect Area)
    {
        public static Patch Of(Component owner, Rect area)
        {
            for (var above = owner.Object.Parent; above is not null; above = above.Parent)
            {
                if (above.Get<Element>() is { ClipsChildren: true, ScreenRect: var view })
                    area = Rect.FromCorners(Vector2.Max(area.Min, view.Min), Vector2.Min(area.Max, view.Max));
            }
            return new Patch(owner, owner.Object.GetInParents<Canvas>()!, area);
        }
    }
}
