using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>The refinements of an element that need the game's theme or its sounds.</summary>
public static class ThemedSetup
{
    /// <summary>Lays a rounded panel under it, which pointers do not pass.</summary>
    public static Element OnPanel(this Element element, Color color) =>
        element.Catching().With(new Panel { Color = color, CornerRadius = Theme.Corner, BorderColor = Theme.Rim });

    /// <summary>A dark rim, which lifts an amber button off the yellow machines and the sunlit sky behind it.</summary>
    public static Element Edged(this Element element) =>
        element.Set<Panel>(panel => (panel.BorderColor, panel.BorderWidth) = (Theme.Ink, 3));

    /// <summary>Makes anything a button.</summary>
    public static Element Clickable(this Element element, Action? click)
    {
        var button = new ExtendedButton();
        button.Clicked += click;
        return element.With(button).With(new ClickSound());
    }

    /// <summary>For a control that has a sound of its own.</summary>
    public static Element Silent(this Element element) => element.Set<ClickSound>(sound => sound.Enabled = false);

    public static Element Disabled(this Element element) => element.Set<Control>(control => control.Interactable = false);

    public static Element Square(this Element element, float size = Theme.Target) =>
        element.Padded(0).AtLeast(size, size).Sized(size, size);

    /// <summary>Gives a label a text that is the same in every language.</summary>
    public static Element Reading(this Element element, string text) => element.Set<Label>(label => label.Text = text);

    public static Element Strong(this Element element) => element.Set<Label>(label => label.Font = Font.SemiBold);

    /// <summary>For text that stands straight on the world.</summary>
    public static Element Outlined(this Element element) => element.Set<Label>(label => label.OutlineColor = Theme.Ink);

    /// <summary>Moves a screen, modal or window to another <see cref="UiLayer"/>.</summary>
    public static Element OnLayer(this Element element, int layer) => element.Set<Canvas>(canvas => canvas.SortingOrder = layer);

    /// <summary>Turns the light text and icons below it dark, save on buttons, which bring their own ground.</summary>
    public static Element InInk(this Element element)
    {
        foreach (var graphic in element.Object.GetAllInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.Object.GetInParents<Button>() is not null)
                continue;
            if (graphic.Color == Theme.Text)
                graphic.Color = Theme.Ink;
            else if (graphic.Color == Theme.QuietText)
                graphic.Color = Theme.QuietInk;
            else if (graphic.Color == Theme.Rim)
                graphic.Color = Theme.PaperRule;
        }
        return element;
    }
}
