/*
 * Stores a colour as four bytes and converts it to and from hex text and the float Color, whose
 * own Parse comes through here.
 */
using System.Globalization;

namespace Haulway.Engine;

/// <summary>A colour of four bytes, as paint is stored.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static explicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color32 Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not #rrggbb or #rrggbbaa.");

    /// <inheritdoc cref="Parse"/>
    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        // AllowHexSpecifier alone admits no sign or spaces, so all six or eight characters must be
        // hex digits.
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        // Six digits move up a byte to make room for full alpha: ff8000 becomes ff8000ff, so red
        // is on top in both forms.
        var rgba = digits.Length == 6 ? bits << 8 | 0xff : bits;
        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";

    /// <summary>
    /// Clamped before the cast, so 1.5 gives 255 instead of wrapping.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
