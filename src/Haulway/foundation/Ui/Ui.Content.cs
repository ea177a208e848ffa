using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

// Text and pictures. A text is given by its localisation key, or handed out for a component to write.
public static partial class Ui
{
    private const float LampSoftness = 0.42f;

    /// <summary>One line of ordinary text.</summary>
    public static Element Text(string? key = null) => TextOf("Text", key, Font.Regular, Theme.BodyFont, Theme.Text);

    public static Element Text(out Label label) => Text().Out(out label);

    /// <summary>Small print and the headings of columns.</summary>
    public static Element Quiet(string? key = null) => TextOf("Quiet", key, Font.SemiBold, Theme.SmallFont, Theme.QuietText);

    public static Element Quiet(out Label label) => Quiet().Out(out label);

    /// <summary>The words on a button.</summary>
    public static Element Caption(string? key = null) =>
        TextOf("Caption", key, Font.SemiBold, Theme.BodyFont, Theme.Text).TextAligned(Align.Center);

    public static Element Caption(out Label label) => Caption().Out(out label);

    public static Element Heading(string? key = null) =>
        TextOf("Heading", key, Font.Bold, Theme.HeadingFont, Theme.Text).Wrapping();

    public static Element Heading(out Label label) => Heading().Out(out label);

    /// <summary>The title of a window: its icon, and then the heading and whatever else shares the line.</summary>
    public static Element Title(Sprite icon, params ReadOnlySpan<Element?> heading) =>
        Row(Icon(icon, Theme.Accent)).Holding(heading);

    /// <summary>A centred message of as many lines as it takes.</summary>
    public static Element Paragraph(string? key = null) =>
        TextOf("Paragraph", key, Font.Regular, Theme.MessageFont, Theme.Text).Wrapping().TextAligned(Align.Center);

    public static Element Paragraph(out Label label) => Paragraph().Out(out label);

    /// <summary>A figure read at a glance.</summary>
    public static Element Value(out Label label) =>
        TextOf("Value", null, Font.SemiBold, Theme.ValueFont, Theme.Text).Out(out label);

    /// <summary>The sum that a window is about.</summary>
    public static Element Amount(out Label label) =>
        TextOf("Amount", null, Font.Bold, Theme.AmountFont, Theme.Accent).TextAligned(Align.Center).Out(out label);

    /// <summary>A sprite at its own size and in its own colours.</summary>
    public static Element Picture(Sprite? sprite, ImageFit fit = ImageFit.Contain) =>
        Box("Image").With(new Image { Sprite = sprite, Fit = fit });

    public static Element Icon(Sprite? icon, Color? color = null, float size = Theme.IconSize) =>
        Picture(icon).Colored(color ?? Theme.Text).Sized(size, size);

    /// <summary>An icon that its owner lights in signal colours, which it shows in the tones of the theme.</summary>
    public static Element Lamp(Sprite? icon, float size) =>
        Icon(icon, Color.White, size).Set<Image>(image => image.Softness = LampSoftness);

    /// <summary>The picture at the head of a window, by its name in the sheet of emblems.</summary>
    public static Element Emblem(string name) =>
        Picture(Sprite.Load("ui/emblems.svg", name)).Named("Emblem").Aligned(Align.Center);

    public static Element Coin(float size = Theme.IconSize) => Icon(Icons.Coin, Color.White, size);

    public static Element Spinner(out CircularLoadingIndicator indicator, float size = Theme.Target)
    {
        var ring = Icon(Icons.Spinner, Theme.Accent, size);
        return Box("Spinner", ring).With(out indicator, new CircularLoadingIndicator { _indicatorTransform = ring.Transform });
    }

    private static Element TextOf(string name, string? key, Font font, float size, Color color)
    {
        var text = Box(name).With(new Label { Font = font, FontSize = size, MinFontSize = Theme.SmallFont, Color = color });
        return key is null ? text : text.With(new LocalizedText { key = key });
    }
}
