using System.Globalization;
using Haulway.Engine.Content;
using Haulway.Engine.Input;

namespace Haulway.Engine.Platform;

/// <summary>
/// The machine the game runs on. Without a host it speaks English, writes numbers in the invariant form and does nothing.
/// </summary>
public static class Device
{
    private static readonly TimeSpan VibrationLength = TimeSpan.FromSeconds(0.25);

    public static IDeviceHost? Host { get; set; }

    public static PlatformKind Platform { get; set; }

    /// <inheritdoc cref="IDeviceHost.SystemLanguage"/>
    public static string SystemLanguage => Host?.SystemLanguage ?? "en";

    /// <inheritdoc cref="IDeviceHost.Culture"/>
    public static CultureInfo Culture => Host?.Culture ?? CultureInfo.InvariantCulture;

    /// <summary>While false, the screen sleeps as the system is set to.</summary>
    public static bool KeepScreenAwake
    {
        get;
        set
        {
            field = value;
            Host?.KeepScreenAwake(value);
        }
    }

    /// <inheritdoc cref="IDeviceHost.LabelOf"/>
    public static string LabelOf(Key key) => Host?.LabelOf(key) ?? key.ToString();

    public static void Vibrate() => Host?.Rumble(VibrationLength);

    /// <summary>
    /// Opens a web page, and tells whether a program took it. Links also come from servers, and the system would as gladly
    /// start a local program.
    /// </summary>
    public static bool OpenLink(string? link)
    {
        if (WebAddress.TryParse(link, out var address))
            return Host?.OpenLink(address) ?? false;
        Log.Warning($"Not a web link, so not opened: '{link}'");
        return false;
    }

    /// <summary>
    /// Opens a link that the game itself has written, which may also be the path of a page in the content folder, and tells
    /// whether a program took it.
    /// </summary>
    public static bool OpenOwnLink(string link) => IsOwnPage(link)
        ? Host?.OpenLink(new Uri(ContentFolder.PathOf(link))) ?? false
        : OpenLink(link);

    /// <summary>Where a player would find what <see cref="OpenOwnLink"/> opens: a web address or a file.</summary>
    public static string AddressOf(string link) => IsOwnPage(link) ? ContentFolder.PathOf(link) : link;

    private static bool IsOwnPage(string link) => link.EndsWith(".html", StringComparison.Ordinal) && ContentFolder.Exists(link);
}
