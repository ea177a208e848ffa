using Haulway.Engine.Content;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>One font file, opened on first use, with the glyphs and kerning pairs looked up so far.</summary>
internal sealed class FontFace(string path)
{
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<(ushort, ushort), float> kernings = [];

    // Unhinted glyphs at fractional positions keep the widths that were measured, at every scale of the window.
    public SKFont Font => field ??= new SKFont(Open(), Graphics.Font.ShapingSize)
    {
        Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true,
    };

    public Glyph GlyphOf(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;

        var id = Font.GetGlyph(codePoint);
        return glyphs[codePoint] = new Glyph(id, Font.GetGlyphWidths([id])[0]);
    }

    public float Kerning(ushort left, ushort right)
    {
        if (kernings.TryGetValue((left, right), out var kerning))
            return kerning;

        Span<int> fontUnits = [0];
        var isKerned = Font.Typeface.GetKerningPairAdjustments([left, right], fontUnits);
        return kernings[(left, right)] = isKerned ? fontUnits[0] * Font.Size / Font.Typeface.UnitsPerEm : 0;
    }

    private SKTypeface Open() =>
        SKTypeface.FromFile(ContentFolder.PathOf(path)) ?? throw ContentFolder.Error(path, "expected a readable font file");

    internal readonly record struct Glyph(ushort Id, float Advance)
    {
        public bool Exists => Id != 0;
    }
}
