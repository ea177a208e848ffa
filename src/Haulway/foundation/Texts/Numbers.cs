using System.Globalization;
using Haulway.Engine.Platform;

namespace Haulway.Foundation;

/// <summary>
/// Writes every figure that the player reads, as the system's regional format writes it: 12.5 on an English system and 12,5 on
/// a German one, whatever language the game is in. Saves, logs and files never go through here.
/// </summary>
public static class Numbers
{
    /// <summary>The regional format, to pass to <c>string.Create</c> or <c>ToString</c> for a text with figures.</summary>
    public static CultureInfo culture => Device.Culture;

    /// <summary>A number in its shortest form, or in a .NET numeric format such as "F1", "0.#" or "N0".</summary>
    public static string Write(double value, string? format = null) => value.ToString(format, culture);

    /// <inheritdoc cref="Write(double, string?)"/>
    public static string Write(float value, string? format = null) => value.ToString(format, culture);

    /// <summary>A whole number, by default in plain digits with no digit groups.</summary>
    public static string Write(long value, string? format = null) => value.ToString(format, culture);

    /// <summary>A text with figures in it, such as <c>$"{fuel:F0}/{capacity} L"</c>.</summary>
    public static string Write(FormattableString text) => text.ToString(culture);
}
