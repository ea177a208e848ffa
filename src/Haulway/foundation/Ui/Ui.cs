using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>
/// The words that screens are written in. Each makes a dormant <see cref="Element"/> in the <see cref="Theme"/>, which
/// <see cref="ElementSetup"/> refines. This part holds the containers.
/// </summary>
public static partial class Ui
{
    private const float ModalMinWidth = 440;
    private const float ModalMaxWidth = 680;
    private const float ScrollThumbWidth = 4;

    /// <summary>Draws nothing, and places its children by their anchors.</summary>
    public static Element Box(string name, params ReadOnlySpan<Element?> children) =>
        new SceneObject(name).Add<Element>().Holding(children);

    /// <summary>A canvas that covers the window.</summary>
    public static Element Screen(string name, int layer, params ReadOnlySpan<Element?> children) =>
        Box(name, children).With(new Canvas { SortingOrder = layer });

    /// <summary>A canvas that stands in the world, at so many world units to one of its own.</summary>
    public static Element InWorld(string name, float scale, params ReadOnlySpan<Element?> children)
    {
        var root = Box(name, children).With(new Canvas { SortingLayer = SortingLayer.Overlay });
        root.Transform.LocalScale = new Vector2(scale);
        return root;
    }

    /// <summary>The screen less its notches and its margin: what a HUD is anchored in.</summary>
    public static Element SafeArea(params ReadOnlySpan<Element?> children) =>
        Box("SafeArea", children).Filling(Theme.ScreenMargin)
            .With(new ScreenSafeAreaFitter { x = ScreenSafeAreaFitter.Mode.DoubleSided, y = ScreenSafeAreaFitter.Mode.OneSided });

    public static Element Row(params ReadOnlySpan<Element?> children) =>
        Box("Row", children).Flowing(Flow.Row).Spaced(Theme.WideGap).Aligning(across: Align.Center);

    public static Element Column(params ReadOnlySpan<Element?> children) =>
        Box("Column", children).Flowing(Flow.Column).Spaced(Theme.WideGap);

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Element Spacer() => Box("Spacer").Growing();

    /// <summary>A plain shape of one colour.</summary>
    public static Element Plate(Color color, float cornerRadius = 0) =>
        Box("Plate").With(new Panel { Color = color, CornerRadius = cornerRadius });

    public static Element Rule() => Plate(Theme.Rim).Named("Rule").Sized(height: 1);

    /// <summary>A dark column over the world.</summary>
    public static Element Panel(params ReadOnlySpan<Element?> children) =>
        Column(children).Named("Panel").Padded(Theme.Padding).OnPanel(Theme.Panel);

    /// <summary>A low panel with a row in it, as in a HUD's corner.</summary>
    public static Element Chip(params ReadOnlySpan<Element?> children) =>
        Row(children).Named("Chip").Spaced(Theme.Gap).Padded(new Insets(Theme.WideGap, 0, Theme.Padding, 0))
            .Sized(height: Theme.Target).OnPanel(Theme.Panel);

    public static Element Chip(Sprite icon, out Label value) => Chip(Icon(icon, Theme.QuietText), Value(out value));

    /// <summary>The money in a HUD. Its scene writes the number.</summary>
    public static Element MoneyChip(out Label money) => Chip(Coin(), Value(out money)).Named("Money").AtLeast(width: 140);

    /// <summary>A sheet for a table or a notice. The text and icons it is given turn to ink.</summary>
    public static Element Paper(params ReadOnlySpan<Element?> children) =>
        Column(children).Named("Paper").Spaced(0).Padded(Theme.Padding, Theme.Gap).InInk()
            .With(new Panel { Color = Theme.Paper, CornerRadius = Theme.Corner }).Catching();

    /// <summary>A row of a table under a rule. Give its cells the widths or shares of the heading's, and they line up.</summary>
    public static Element TableRow(params ReadOnlySpan<Element?> cells) =>
        Row(cells).Named("TableRow").AtLeast(height: 40).Padded(0, Theme.SmallGap)
            .Holding(Plate(Theme.PaperRule).Named("Rule").Between(Anchor.TopLeft, Anchor.TopRight).Sized(height: 1));

    /// <summary>A column that scrolls when it is given less height than it needs.</summary>
    public static Element Scroll(out ScrollView view, params ReadOnlySpan<Element?> children)
    {
        var content = Column(children).Named("Content").Spaced(Theme.Gap);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        var thumb = Plate(Theme.QuietText, ScrollThumbWidth).Named("Thumb").Between(Anchor.BottomRight, Anchor.TopRight)
            .Sized(ScrollThumbWidth).Hidden();
        return Box("Scroll", content, thumb)
            .With(out view, new ScrollView { Content = content, Thumb = thumb, ThumbGutter = Theme.WideGap });
    }

    /// <summary>Dims and blocks all that lies behind it.</summary>
    public static Element Shade() => Plate(Theme.Shade).Named("Shade").Filling().Catching().With(new PressBlocker());

    /// <summary>
    /// The body of a window: a column in the middle of the screen, as large as its content and the screen allow.
    /// </summary>
    public static Element Card(params ReadOnlySpan<Element?> children) =>
        Column(children).Named("Card").Spaced(Theme.Padding).Padded(Theme.WindowPadding).At(Anchor.Center)
            .Inset(Theme.ScreenMargin)
            .Catching().With(new Panel
            {
                Color = Theme.Window, CornerRadius = Theme.WindowCorner, BorderColor = Theme.Rim, Shadow = Theme.WindowShadow,
            });

    /// <summary>A small card over a shade, on a canvas of its own.</summary>
    public static Element Modal(string name, params ReadOnlySpan<Element?> children) =>
        Screen(name, UiLayer.Window, Shade(),
            Card(children).Spaced(Theme.WindowPadding).AtLeast(ModalMinWidth).AtMost(ModalMaxWidth));

    /// <summary>A card with a title and a button named "Close", over a shade, on a canvas of its own.</summary>
    /// <param name="close">What the button does. Without it, it hides the window.</param>
    public static Element Window(string name, float width, Element title, Action? close, params ReadOnlySpan<Element?> children)
    {
        var window = Screen(name, UiLayer.Window, Shade());
        close ??= () => window.Object.SetActive(false);
        var titleBar = Row(title.Growing(), Button("Close", Icons.Close, close).Square());
        return window.Holding(Card(titleBar.Named("TitleBar")).Holding(children).Sized(width));
    }
}
