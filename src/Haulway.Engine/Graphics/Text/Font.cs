using System.Text;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>One weight of the game's type: Inter, with M PLUS for Japanese. Measures and shapes single lines.</summary>
public sealed class Font
{
    /// <summary>How far a line reaches above its baseline, as a fraction of the size.</summary>
    public const float Ascent = 0.969f;

    /// <summary>How far a line reaches below its baseline, as a fraction of the size.</summary>
    public const float Descent = 0.241f;

    /// <summary>The height of capitals and digits, as a fraction of the size.</summary>
    public const float CapHeight = 0.727f;

    /// <summary>Lines are shaped once at this size and scaled to any other.</summary>
    internal const float ShapingSize = 64;

    private const int MaxShapedLines = 1024;

    private readonly FontFace main;
    private readonly FontFace fallback;
    private readonly Dictionary<string, SKTextBlob?> shaped = [];

    private Font(string mainFile, string fallbackFile) => (main, fallback) = (new FontFace(mainFile), new FontFace(fallbackFile));

    public static Font Regular { get; } = new("fonts/Inter-Regular.otf", "fonts/Mplus1-Regular.otf");

    public static Font SemiBold { get; } = new("fonts/Inter-SemiBold.otf", "fonts/Mplus1-Bold.otf");

    public static Font Bold { get; } = new("fonts/Inter-Bold.otf", "fonts/Mplus1-Bold.otf");

    public bool HasGlyph(int codePoint) => main.GlyphOf(codePoint).Exists || fallback.GlyphOf(codePoint).Exists;

    /// <summary>The width of one line of text, kerning included.</summary>
    public float Measure(ReadOnlySpan<char> text, float size) => Lay(text, null) * size / ShapingSize;

    /// <summary>The glyphs of a line, or null for an empty one.</summary>
    internal SKTextBlob? Shape(ReadOnlySpan<char> text)
    {
        var lookup = shaped.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var line))
            return line;

        if (shaped.Count >= MaxShapedLines)
        {
            foreach (var old in shaped.Values)
                old?.Dispose();
            shaped.Clear();
        }

        using var builder = new SKTextBlobBuilder();
        Lay(text, builder);
        return lookup[text] = builder.Build();
    }

    private float Lay(ReadOnlySpan<char> text, SKTextBlobBuilder? builder)
    {
        var x = 0f;
        (FontFace? Face, ushort Id) previous = default;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;

            var face = main.GlyphOf(rune.Value).Exists || !fallback.GlyphOf(rune.Value).Exists ? main : fallback;
            var glyph = face.GlyphOf(rune.Value);
            if (previous.Face == face)
                x += face.Kerning(previous.Id, glyph.Id);
            builder?.AddHorizontalRun([glyph.Id], face.Font, [x], 0);
            x += glyph.Advance;
            previous = (face, glyph.Id);
        }

        return x;
    }
}
