/*
 * Checks how SVG drawings become sprites: cutting out a group, recolouring, filling a size,
 * keeping textures small and reporting mistakes. Most tests write a drawing to the temporary
 * content folder, show it through a renderer and sample colours. The two on large sprites also
 * look at the bytes that the surface holds in textures.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;

namespace Haulway.Tests.Engine.Graphics;

public sealed class SpriteTests : DrawingTest
{
    [Fact]
    public void A_group_is_cut_out_with_its_place_its_inherited_style_and_what_it_refers_to()
    {
        var file = Svg("""
            <defs><linearGradient id='red'><stop stop-color='#f00'/></linearGradient></defs>
            <rect width='100' height='100' fill='#0f0'/><rect id='block' width='40' height='20' fill='inherit'/>
            <g transform='translate(50 30)' fill='url(#red)'><g id='part'><use href='#block'/></g></g>
            """);

        var renderer = Show(new SpriteRenderer { Sprite = Sprite.Load(file, "part").WithPivot(Vector2.Zero) });

        // The block is 40 by 20, moved to (50, 30), so it spans 0.5 to 0.9 across and -0.3 to -0.5
        // down from the drawing's upper left corner, which the pivot puts at the origin. Its red
        // comes from the outer group. The point (0.2, -0.1) lies where the block was defined,
        // which is not part of the group.
        Assert.Equal(0, Vector2.Distance(new Vector2(0.5f, -0.5f), renderer.WorldBounds.Min), 0.001f);
        Assert.Equal(0, Vector2.Distance(new Vector2(0.4f, 0.2f), renderer.WorldBounds.Size), 0.001f);
        Assert.Equal([Red, Black], ColorsAt((0.7f, -0.4f), (0.2f, -0.1f)));
    }

    [Fact]
    public void Paint_and_glass_take_the_materials_colours_and_stay_under_the_shading()
    {
        var material = new Material();
        Show(new SpriteRenderer
        {
            Material = material,
            Sprite = Sprite.Load(Svg("""
                <g><g id='paint' fill='#fff'><rect width='50' height='100'/></g></g>
                <rect class='glass' x='50' width='50' height='50' fill='#fff'/>
                <rect x='50' y='50' width='50' height='50' fill='#fff'/><rect y='50' width='50' height='50' fill-opacity='.2'/>
                """)),
        });
        (float, float)[] paintShadedGlassAndPlain = [(-0.25f, 0.25f), (-0.25f, -0.25f), (0.25f, 0.25f), (0.25f, -0.25f)];
        Assert.Equal(["#ffffff", "#cccccc", "#ffffff", "#ffffff"], ColorsAt(paintShadedGlassAndPlain));

        // The sprite has already been drawn once, so the new colours must reach a picture that was
        // made before.
        material.SetColor(Material.BodyColor, Color.Red);
        material.SetColor(Material.GlassColor, Color.Parse(Blue));

        // The shading is black at 0.2 and leaves 0.8 of what is beneath: white gives cc, and red
        // paint gives cc0000. The plain white quarter takes neither colour.
        Assert.Equal([Red, "#cc0000", Blue, "#ffffff"], ColorsAt(paintShadedGlassAndPlain));
    }

    [Theory]
    [InlineData(SpriteDrawMode.Stretched, new[] { Red, Red, Blue })]
    [InlineData(SpriteDrawMode.Sliced, new[] { Red, Blue, Blue })]
    [InlineData(SpriteDrawMode.Tiled, new[] { Red, Blue, Red })]
    public void A_sprite_fills_a_larger_size_by_its_draw_mode(SpriteDrawMode mode, string[] expected)
    {
        var redEdged = Svg("<rect width='100' height='100' fill='#00f'/><rect width='20' height='100' fill='#f00'/>");

        Show(new SpriteRenderer { Sprite = Sprite.Load(redEdged).WithBorder(30), DrawMode = mode, Size = new Vector2(3, 1) });

        // The sprite spans -1.5 to 1.5. Stretched, its red edge of 0.2 grows to 0.6 and ends at
        // -0.9. Sliced, the edge lies inside the border of 0.3 and keeps its width. Tiled, it
        // comes back at -0.5 to -0.3.
        Assert.Equal(expected, ColorsAt((-1.4f, 0), (-1.1f, 0), (-0.4f, 0)));
    }

    [Fact]
    public void A_huge_sprite_is_sharp_and_seamless_close_up_and_costs_only_the_tiles_in_view()
    {
        var country = Svg(
            "<rect width='9000' height='9000' fill='#00f'/><rect width='4500' height='9000' fill='#f00'/>", "0 0 9000 9000");
        Show(new SpriteRenderer { Sprite = Sprite.Load(country) });
        Viewport.Resize(1200, 800);

        var picture = Surface.Capture();

        var row = Enumerable.Range(0, picture.Width).Select(x => picture[x, 400]).ToList();
        var column = Enumerable.Range(0, picture.Height).Select(y => picture[10, y]);
        // Across the border between red and blue at most two pixels may be blended. A tile seam
        // would add more, or break the single colour of the column below.
        Assert.InRange(row.Count(pixel => pixel != row[0] && pixel != row[^1]), 0, 2);
        Assert.Single(column.Distinct());
        // At 100 pixels to the unit the whole sprite would take 9000 * 9000 * 4 bytes, or 324 MB.
        Assert.InRange(Surface.TextureBytes, 1, 16 << 20);
    }

    [Fact]
    public void Textures_that_have_gone_out_of_use_make_room_for_new_ones()
    {
        Show(new SpriteRenderer { Sprite = Sprite.Load(Svg("<rect width='90000' height='200' fill='#f00'/>", "0 0 90000 200")) });

        // The strip is 900 units long and the view 4 wide, so each stop shows a stretch that the
        // last one did not.
        for (var x = -440; x < 440; x += 4)
        {
            Camera.Transform.Position = new Vector2(x, 0);
            Surface.Draw(painter =>
            {
                // One row of pixels leaves little to paint but still crosses the full width of the
                // view.
                painter.Clip(new Rect(0, 0, 400, 1));
                Stage.Current.Draw(painter);
            });
        }

        // The whole strip would take 72 MB.
        Assert.InRange(Surface.TextureBytes, 1, 44 << 20);
    }

    /// <summary>
    /// The body starts on the second line of the file, hence the 2 in the messages. Size is read
    /// inside the lambda, so the test holds whether the drawing is parsed on loading or on first
    /// use.
    /// </summary>
    [Theory]
    [InlineData("<g id='cab'/>", "expected a group with the id \"wheel\"")]
    [InlineData("<g id='wheel' data-bounds='0 0 wide'/>", ".svg:2: expected \"x y width height\"")]
    [InlineData("<g id='wheel'>", ".svg:2: ")]
    public void A_broken_drawing_is_reported_with_its_file_and_line(string body, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Sprite.Load(Svg(body), "wheel").Size).Message);
}
