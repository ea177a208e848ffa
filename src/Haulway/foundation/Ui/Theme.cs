using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Every colour, size and type size of the interface. Sizes are units of a screen 720 high.</summary>
public static class Theme
{
    public const float SmallGap = 4;
    public const float Gap = 8;
    public const float WideGap = 12;
    public const float Padding = 16;
    public const float WindowPadding = 24;
    public const float ScreenMargin = 20;
    public const float Corner = 12;
    public const float SmallCorner = 8;
    public const float WindowCorner = 16;
    public const float WindowShadow = 24;

    /// <summary>The least width and height of anything that is tapped.</summary>
    public const float Target = 48;
    public const float ButtonHeight = 56;
    public const float WideButton = 160;
    public const float IconSize = 28;
    public const float SmallIconSize = 20;
    public const float LargeIconSize = 40;

    public const float SmallFont = 14;
    public const float CompactFont = 16;
    public const float BodyFont = 18;
    public const float MessageFont = 21;
    public const float ValueFont = 22;
    public const float HeadingFont = 26;
    public const float AmountFont = 44;

    /// <summary>A panel over the world.</summary>
    public static readonly Color Panel = Color.Parse("#161c26e0");

    /// <summary>A window, through which nothing should show.</summary>
    public static readonly Color Window = Color.Parse("#1a212d");

    /// <summary>A control or a row on a panel.</summary>
    public static readonly Color Raised = Color.Parse("#2e3949");

    /// <summary>A pedal at rest, a lamp that is out.</summary>
    public static readonly Color Metal = Color.Parse("#4a576b");

    /// <summary>The track of a slider, the well of a display.</summary>
    public static readonly Color Sunken = Color.Parse("#0d1219");

    public static readonly Color Rim = Color.Parse("#ffffff1f");

    /// <summary>Dims the screen behind a window.</summary>
    public static readonly Color Shade = Color.Parse("#070b12a8");

    public static readonly Color Text = Color.Parse("#f4f1ea");
    public static readonly Color QuietText = Color.Parse("#9aa6b5");

    /// <summary>The one main action, and anything switched on.</summary>
    public static readonly Color Accent = Color.Parse("#ffb020");

    public static readonly Color Good = Color.Parse("#4cc38a");
    public static readonly Color Bad = Color.Parse("#e5484d");
    public static readonly Color Blue = Color.Parse("#4c8fe5");

    /// <summary>Tables and notices.</summary>
    public static readonly Color Paper = Color.Parse("#f6f2e8");

    /// <summary>Text on paper and on the accent.</summary>
    public static readonly Color Ink = Color.Parse("#161c26");

    public static readonly Color QuietInk = Color.Parse("#5f6977");
    public static readonly Color PaperRule = Color.Parse("#161c261c");
}
