/*
 * Checks where elements end up on the screen, how text is fitted and broken into lines, and that
 * idle layout costs no memory. Each test builds a small tree with the helpers of UiTest, shows it,
 * changes a property and reads the result. Several read it without running another frame, so sizes
 * and rectangles have to be up to date whenever they are asked for. Screen coordinates grow
 * upwards from the bottom left.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Tests.Engine.UI;

public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(3840, 2160, 3)]
    [InlineData(2520, 1080, 1.5f)]
    [InlineData(480, 1000, 0.5f)]
    public void A_corner_keeps_its_place_and_scales_with_the_window(int width, int height, float scale)
    {
        var corner = Box().Sized(48, 48).At(Anchor.TopRight, -20, -20);
        Show(corner);

        Viewport.Resize(width, height);

        // The 68 is the margin of 20 plus the size of 48. The scale is the smaller of width / 1280
        // and height / 720, so 2520 x 1080 gives 1.5 and not 1.97, but 480 x 1000 gives 0.5 where
        // the width alone would give 0.375.
        Assert.Equal(new Rect(width - 68 * scale, height - 68 * scale, 48 * scale, 48 * scale), corner.ScreenRect);
    }

    [Fact]
    public void A_row_deals_out_what_is_left_by_shares_and_closes_up_over_a_hidden_child()
    {
        Element[] cells = [Box().Sized(100), Box().Growing(), Box().Growing(3)];
        // Of 560, the padding takes 40, two gaps 20 and the fixed cell 100. The remaining 400 is
        // split into 1 + 3 shares of 100 each.
        Show(Box(cells).Flowing(Flow.Row).Spaced(10).Padded(20).Sized(560, 80).At(Anchor.BottomLeft));
        Assert.Equal([new(20, 20, 100, 40), new(130, 20, 100, 40), new Rect(240, 20, 300, 40)],
            cells.Select(cell => cell.ScreenRect));

        // With one child hidden its gap goes too: 560 - 40 - 10 - 100 leaves 410 for the only
        // growing cell, which now comes first.
        cells[1].Object.SetActive(false);
        cells[2].Object.SiblingIndex = 0;

        Assert.Equal(new Rect(20, 20, 410, 40), cells[2].ScreenRect);
    }

    [Fact]
    public void A_capped_column_grows_taller_as_its_text_wraps()
    {
        var card = Box(Text(out var label, "Short").Wrapping()).Flowing(Flow.Column).Padded(10).AtMost(300).At(Anchor.Center);
        Show(card);
        var small = card.Size;

        label.Text = "A sentence that is a good deal too long for one line of this card";

        Assert.True(small.X < 100);
        Assert.Equal(300, card.Size.X);
        Assert.Equal(label.Text, string.Join(" ", label.Lines));
        // The 20 is the padding above and below, so small.Y - 20 is the height of one line.
        Assert.Equal(20 + (small.Y - 20) * label.Lines.Count(), card.Size.Y, 0.01);
        Assert.False(label.IsClipped || card.Overflows);
    }

    [Fact]
    public void Short_of_room_a_text_shrinks_and_only_then_counts_as_clipped()
    {
        // The fixed box leaves the text 160 of the row's 210, too little at size 28.
        var row = Box(Box().Sized(50), Text(out var label, "Differential lock", 28)).Flowing(Flow.Row).Sized(210);
        Show(row);
        Assert.InRange(label.ShownFontSize, 15, 27);
        Assert.False(label.IsClipped || row.Overflows);

        // Now 50 is left. The text stops shrinking at 14 and the row overflows; the label counts
        // as clipped only once its own width is held to 50.
        row.Width = 100;
        Assert.Equal(14, label.ShownFontSize);
        Assert.True(row.Overflows);

        label.Element.Width = 50;
        Assert.True(label.IsClipped);
    }

    /// <summary>
    /// Japanese breaks between phrases and not between any two characters, the space before a
    /// French question mark is no place to break, and an empty line in the text stays an empty
    /// line.
    /// </summary>
    [Theory]
    [InlineData("荷物を積んで、出発します。", "荷物を|積んで、|出発します。")]
    [InlineData("道をトラックで", "道を|トラックで")]
    [InlineData("Faire le plein ?", "Faire le|plein ?")]
    [InlineData("One\n\nTwo", "One||Two")]
    public void Lines_break_where_the_language_allows(string text, string lines)
    {
        Show(Text(out var label, text).Wrapping().Sized(125));

        Assert.Equal(lines, string.Join("|", label.Lines));
    }

    [Fact]
    public void Tags_are_read_only_in_rich_text_and_only_a_links_own_words_lead_to_it()
    {
        const string markup = "Read the <link=\"https://example.org\"><u>policy</u></link> <b> 1 < 2";
        Show(Text(out var label, markup));
        Assert.Equal(markup, label.PlainText);

        label.IsRich = true;

        var area = label.Element.ScreenRect;
        // Measured at 20, the default size of the Text helper, this point falls inside the word
        // policy. Ten units from the left edge is still in Read, outside the link.
        var onLink = new Vector2(area.X + Font.Regular.Measure("Read the pol", 20), area.Center.Y);
        Assert.Equal("Read the policy <b> 1 < 2", label.PlainText);
        Assert.Equal("https://example.org", label.LinkAt(onLink));
        Assert.Null(label.LinkAt(onLink with { X = area.X + 10 }));
    }

    [Fact]
    public void A_copied_row_is_laid_out_on_its_own()
    {
        var row = Box(Text(out var original, "One")).Flowing(Flow.Row);
        var list = Box(row).Flowing(Flow.Column).Aligning(across: Align.Start);
        Show(list);

        var copy = list.Object.AddChild(row.Object.Copy()).RequireInChildren<Label>();
        copy.Text = "A second and longer row";

        Assert.Equal(["One"], original.Lines);
        Assert.True(copy.Element.Size.X > original.Element.Size.X);
        // The copy follows directly below, so its top edge meets the bottom edge of the first row.
        Assert.Equal(original.Element.ScreenRect.YMin, copy.Element.ScreenRect.YMax, 0.01);
    }

    [Fact]
    public void Frames_in_which_only_an_element_moves_allocate_nothing()
    {
        var marker = Box().Sized(10, 10).At(Anchor.Center).With(new Button());
        Show(Box(Text(out _, "Some words to wrap").Wrapping(), marker).Flowing(Flow.Column).Sized(100));
        Move(marker.ScreenRect.Center);
        // Whatever is allocated once, on first use, has to be done before the count is taken,
        // since a single byte more fails the test.
        RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // The offset alternates between 0 and 1, so the element really moves while the pointer
            // stays over it.
            marker.Offset = new Vector2(i % 2, 0);
            RunFrames();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
