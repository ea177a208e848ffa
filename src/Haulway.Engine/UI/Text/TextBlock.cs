using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>The room that a text takes once it is broken into lines.</summary>
internal readonly record struct TextBlock(float Width, float Height)
{
    // Rounding errors must not push the last word of a label that was sized for it onto the next line.
    public const float Tolerance = 0.05f;

    public const float LineSpacing = 1.3f;

    /// <summary>Breaks at line feeds, and between words wherever a line would pass the width.</summary>
    /// <param name="lines">Receives the lines, without the blanks at their ends.</param>
    public static TextBlock Break(string text, Font font, float size, float width, List<Range>? lines = null)
    {
        var (count, widest) = (0, 0f);
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                var length = LengthOfLine(text.AsSpan(start..end), font, size, width);
                var shown = text.AsSpan(start, length).TrimEnd(' ');
                lines?.Add(start..(start + shown.Length));
                widest = Math.Max(widest, font.Measure(shown, size));
                count++;
                start += length;
            }
            while (start < end);
        }
        return new TextBlock(widest, count * size * LineSpacing);
    }

    public bool FitsIn(float width, float height) => Width <= width + Tolerance && Height <= height + Tolerance;

    private static int LengthOfLine(ReadOnlySpan<char> rest, Font font, float size, float width)
    {
        if (font.Measure(rest, size) <= width + Tolerance)
            return rest.Length;
        var length = 0;
        while (length < rest.Length)
        {
            var longer = LineBreaks.EndOfWord(rest, length);
            if (length > 0 && font.Measure(rest[..longer].TrimEnd(' '), size) > width + Tolerance)
                break;
            length = longer;
        }
        return length;
    }
}
