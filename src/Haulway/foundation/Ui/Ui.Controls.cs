using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

// Controls. Each is named for what it does, plays the click, and is handed out with Out where a component needs it.
public static partial class Ui
{
    private const float PrimaryButtonMinWidth = 132;
    private const float LitAlpha = 0.16f;
    private const float SwitchWidth = 56;
    private const float SwitchHeight = 32;
    private const float KnobSize = 24;
    private const float TrackThickness = 8;
    private const float SliderMinLength = 160;

    /// <summary>A button on a panel or in a window, with its content in a row.</summary>
    public static Element Button(string name, Action? click, params ReadOnlySpan<Element?> content) =>
        ControlRow(name, content).OnPanel(Theme.Raised).Clickable(click);

    public static Element Button(string name, Sprite icon, Action? click, string? key = null) =>
        Button(name, click, Icon(icon), key is null ? null : Caption(key));

    /// <summary>The one main action of a screen.</summary>
    public static Element PrimaryButton(string name, Action? click, params ReadOnlySpan<Element?> content) =>
        ControlRow(name, content).AtLeast(PrimaryButtonMinWidth).InInk().OnPanel(Theme.Accent).Clickable(click);

    public static Element PrimaryButton(string name, Sprite icon, Action? click, string? key = null) =>
        PrimaryButton(name, click, Icon(icon), key is null ? null : Caption(key));

    /// <summary>A button straight over the world.</summary>
    public static Element HudButton(string name, Action? click, params ReadOnlySpan<Element?> content) =>
        Button(name, click, content).Colored(Theme.Panel).AtLeast(height: Theme.Target);

    /// <summary>A square button straight over the world.</summary>
    public static Element IconButton(string name, Sprite icon, Action? click) => HudButton(name, click, Icon(icon)).Square();

    /// <summary>A setting that is on or off.</summary>
    public static Element Switch(string name, out Toggle toggle, Action<bool>? changed = null)
    {
        var off = SwitchView("Off", Theme.Sunken, Theme.QuietText, Anchor.Left);
        var on = SwitchView("On", Theme.Accent, Theme.Ink, Anchor.Right);
        return Toggle(name, out toggle, off, on, changed).Sized(SwitchWidth, Theme.Target);
    }

    /// <summary>One of a row of toggles under a <see cref="ToggleGroup"/>, lit while it is on.</summary>
    public static Element Tab(string name, out Toggle toggle, Action<bool>? changed, params ReadOnlySpan<Element?> content)
    {
        var lit = Lit();
        return ControlRow(name, lit).Holding(content).AtLeast(height: Theme.Target).OnPanel(Theme.Raised)
            .Toggling(out toggle, null, lit, changed);
    }

    /// <summary>Lights up the control that it is put in.</summary>
    public static Element Lit() => Box("Lit").Filling().With(new Panel
    {
        Color = Theme.Accent.WithAlpha(LitAlpha), CornerRadius = Theme.Corner, BorderColor = Theme.Accent, BorderWidth = 2,
    });

    /// <summary>A toggle that shows one of two looks.</summary>
    public static Element Toggle(string name, out Toggle toggle, Element off, Element on, Action<bool>? changed = null) =>
        Box(name, off, on).Toggling(out toggle, off, on, changed);

    /// <summary>Gives a horizontal slider its track, fill and handle.</summary>
    public static Element Slider(string name, Slider slider, Action<float>? changed = null, Color? color = null)
    {
        slider.Fill = Bar("Fill", color ?? Theme.Accent);
        slider.Handle = Plate(Theme.Text, KnobSize).Named("Handle").At(Anchor.Center).Sized(KnobSize, KnobSize);
        slider.Changed += changed;
        var travel = Box("Travel", Bar("Track", Theme.Sunken), slider.Fill, slider.Handle).Filling(new Insets(KnobSize / 2, 0));
        return Box(name, travel).AtLeast(SliderMinLength, Theme.Target).With(slider);
    }

    private static Element ControlRow(string name, params ReadOnlySpan<Element?> content) =>
        Row(content).Named(name).Spaced(Theme.Gap).Padded(Theme.Padding, Theme.SmallGap).Aligning(along: Align.Center)
            .AtLeast(Theme.Target, Theme.ButtonHeight);

    private static Element Bar(string name, Color color) =>
        Plate(color, TrackThickness).Named(name).Between(Anchor.Left, Anchor.Right).Sized(height: TrackThickness);

    private static Element SwitchView(string name, Color track, Color knob, Vector2 side) =>
        Box(name, Plate(knob, KnobSize).At(side).Inset(Theme.SmallGap).Sized(KnobSize, KnobSize)).Sized(SwitchWidth, SwitchHeight)
            .With(new Panel { Color = track, CornerRadius = SwitchHeight, BorderColor = Theme.Rim });

    private static Element Toggling(this Element element, out Toggle toggle, Element? off, Element on, Action<bool>? changed)
    {
        toggle = new Toggle { OffView = off?.Object, OnView = on.Object };
        toggle.Changed += changed;
        return element.With(toggle).With(new ClickSound());
    }
}
