namespace Haulway.Engine.UI;

/// <summary>Where a line of text may end.</summary>
internal static class LineBreaks
{
    // Japanese has no blanks and breaks between any two characters, save that these may not open or close a line.
    private const string NeverFirst = "、。，．・：；？！ー～）」』】々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)%";
    private const string NeverLast = "（「『【($";

    /// <summary>The end of the piece that begins at an index and must stay on one line, with the blanks that follow it.</summary>
    public static int EndOfWord(ReadOnlySpan<char> text, int start)
    {
        var end = start + 1;
        while (end < text.Length && !MayBreakBetween(text[end - 1], text[end]))
            end++;
        return end;
    }

    private static bool MayBreakBetween(char before, char after)
    {
        // French sets a blank before some of its marks, which must not carry them to the next line either.
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return before == ' ' || before == '-' && char.IsLetter(after) || IsJapanese(before) || IsJapanese(after);
    }

    private static bool IsJapanese(char character) => character is >= '\u3001' and <= '\u9fff' or >= '\uff01' and <= '\uff9f';
}
