using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Garage;

/// <summary>The pieces that the garage's screens are put together from.</summary>
internal static class GarageUi
{
    /// <summary>From the top of the safe area to just under the top bar.</summary>
    public const float BelowTopBar = -(Theme.Target + Theme.WideGap);

    public const float BarHeight = 72;

    private const float TileWidth = 96;
    private const float MainButtonWidth = 168;
    private const float ArrowWidth = 56;
    private const float ArrowHeight = 96;
    private const float ArrowDrop = 48;

    /// <summary>One of the screens that take turns; it starts hidden.</summary>
    public static Element Page(Component screen, params ReadOnlySpan<Element?> children) =>
        Group(screen.GetType().Name, children).With(screen).Hidden();

    /// <summary>Controls that are shown and hidden together, each by its own anchor.</summary>
    public static Element Group(string name, params ReadOnlySpan<Element?> children) => Ui.Box(name, children).Filling();

    public static Element Arrows(Action left, Action right) =>
        Group("Arrows", Arrow("Left", Icons.Left, Anchor.Left, left), Arrow("Right", Icons.Right, Anchor.Right, right));

    /// <summary>A row in the middle of the bottom edge, whose words shrink before it would touch the main button.</summary>
    public static Element Tiles(params ReadOnlySpan<Element?> tiles) =>
        Ui.Row(tiles).Spaced(Theme.Gap).At(Anchor.Bottom).Inset(new Insets(MainButtonWidth + Theme.Gap, 0));

    public static Element Tile(string name, Sprite icon, string? key, Action click) =>
        Ui.HudButton(name, click, Ui.Icon(icon), Ui.Caption(key).FontSize(Theme.CompactFont))
            .Flowing(Flow.Column).Spaced(Theme.SmallGap).Padded(Theme.Gap, 0).AtLeast(TileWidth, BarHeight);

    public static Element BackButton(Action click) =>
        Ui.IconButton("Back", Icons.Back, click).Square(BarHeight).At(Anchor.BottomLeft);

    public static Element MainButton(string name, Action click, params ReadOnlySpan<Element?> content) =>
        Ui.PrimaryButton(name, click, content).AtLeast(MainButtonWidth, BarHeight);

    public static Element MainCaption(string key) =>
        Ui.Caption(key).FontSize(Theme.ValueFont).Set<Label>(label => label.Font = Font.Bold);

    private static Element Arrow(string name, Sprite icon, Vector2 side, Action click) =>
        Ui.IconButton(name, icon, click).Sized(ArrowWidth, ArrowHeight).At(side, y: -ArrowDrop);
}
