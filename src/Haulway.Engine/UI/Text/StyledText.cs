/*
 * Turns markup into plain characters plus a list of styles by start index. Parse walks the matches
 * of Tag, copies the text between them and keeps a stack of open styles, with Apply laying each
 * new tag over the style it sits in. The indexes count into Characters, not into the markup.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Haulway.Engine.UI;

/// <summary>A text with its markup taken out and kept as styles, each of which holds from its index until the next.</summary>
/// <remarks>The tags are <c>color=#rrggbb[aa]</c>, <c>link="address"</c> and <c>u</c>. Anything else stays in the text.</remarks>
internal sealed partial record StyledText(string Characters, (int Start, TextStyle Style)[] Styles)
{
    private static readonly (int, TextStyle)[] Unstyled = [(0, default)];

    public static StyledText Plain(string text) => new(text.ReplaceLineEndings("\n"), Unstyled);

    public static StyledText Parse(string markup)
    {
        markup = markup.ReplaceLineEndings("\n");
        var characters = new StringBuilder();
        var styles = new List<(int, TextStyle)>(Unstyled);
        var open = new Stack<TextStyle>();
        var read = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            characters.Append(markup, read, tag.Index - read);
            read = tag.Index + tag.Length;
            // A closing tag ends the innermost open style whatever its name, and a stray one does
            // nothing to an empty stack.
            if (tag.Groups["end"].Success)
                open.TryPop(out _);
            else
                open.Push(Apply(tag, open.FirstOrDefault()));
            // With only the b of abc underlined, entries start at 0, 1 and 2. A tag at the very
            // beginning adds a second entry at 0, so the first covers nothing.
            styles.Add((characters.Length, open.FirstOrDefault()));
        }
        return new(characters.Append(markup, read, markup.Length - read).ToString(), [.. styles]);
    }

    private static TextStyle Apply(Match tag, TextStyle outer)
    {
        if (tag.Groups["color"] is { Success: true } color)
            return outer with { Color = Color.Parse(color.Value) };
        if (tag.Groups["link"] is { Success: true } link)
            return outer with { Link = link.Value };
        return outer with { IsUnderlined = true };
    }

    [GeneratedRegex("""<(color=(?<color>#([0-9a-fA-F]{2}){3,4})|link="?(?<link>[^"<>]*)"?|u|(?<end>/(color|link|u)))>""")]
    private static partial Regex Tag();
}
