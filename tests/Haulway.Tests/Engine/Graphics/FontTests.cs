/*
 * Compares a font's measured widths with the ink drawn on a CPU surface, and checks its kerning
 * and glyph lookup.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Tests.Engine.Graphics;

public sealed class FontTests : EngineTest
{
    [Theory]
    [InlineData("HAULWAY 1500")]
    [InlineData("Щебень, żwir, ağır")]
    [InlineData("貨物トラック 20")]
    public void A_line_has_all_its_glyphs_and_is_drawn_as_wide_as_it_measures(string text)
    {
        const float Size = 20;
        Viewport.Resize(300, 30);
        using var surface = new CpuSurface();

        surface.Draw(painter => painter.DrawText(text, new Vector2(0, 8), Font.Bold, Size, Color.White));

        var picture = surface.ReadBack();
        // The text starts at x = 0, so the rightmost column with any ink stands for its drawn
        // width. Last throws if nothing was drawn at all.
        var lastInk = Enumerable.Range(0, picture.Width)
            .Last(x => Enumerable.Range(0, picture.Height).Any(y => picture[x, y].A > 0));
        Assert.Equal(Font.Bold.Measure(text, Size), lastInk, tolerance: 3);
        Assert.All(text, letter => Assert.True(Font.Bold.HasGlyph(letter)));
    }

    [Fact]
    public void Pairs_are_kerned_and_a_missing_glyph_is_known()
    {
        Assert.True(Font.Regular.Measure("AV", 100) < Font.Regular.Measure("A", 100) + Font.Regular.Measure("V", 100) - 3);
        // Without a letter that gives false, a HasGlyph that accepts everything would pass the
        // test above.
        Assert.False(Font.Regular.HasGlyph('ก'));
    }
}
