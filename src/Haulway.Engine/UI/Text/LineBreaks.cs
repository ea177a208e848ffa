namespace Haulway.Engine.UI;

/// <summary>Where a line of text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．・：；？！…ー～）」』】々ァィゥェォッャュョ,.:;?!)%";

    // The last two are the polite prefixes, which belong to the word after them.
    private const string NeverLast = "（「『【($おご";

    private const string JapanesePauses = "、。・：；？！）」』】";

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
        return before == ' ' || before == '-' && char.IsLetter(after) || BeginsJapanesePhrase(before, after);
    }

    // Japanese has no blanks. A phrase is a word in kanji or katakana, and the endings and particles after it in hiragana.
    private static bool BeginsJapanesePhrase(char before, char after) =>
        JapanesePauses.Contains(before) || IsHiragana(before) && !IsHiragana(after) || after is '（' or '「' or '『' or '【';

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309f';
}
