/*
 * Parses and prints window sizes, and holds the limits that a parsed size must keep.
 */
using System.Globalization;

namespace Haulway.Desktop;

/// <summary>A size as it is written on the command line: 1280x720.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);
    public static readonly WindowSize Smallest = new(640, 360);
    public static readonly WindowSize Largest = new(8192, 8192);

    public static bool TryParse(string text, out WindowSize size)
    {
        // Anything but two parts gives 0x0, and a part that is not plain digits, or overflows,
        // gives 0. Both then fail the range check: "640x-360" becomes 640x0.
        size = text.Split('x', 'X') is [var width, var height] ? new(Number(width), Number(height)) : default;
        return size.Width >= Smallest.Width && size.Width <= Largest.Width
            && size.Height >= Smallest.Height && size.Height <= Largest.Height;
    }

    public override string ToString() => $"{Width}x{Height}";

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
