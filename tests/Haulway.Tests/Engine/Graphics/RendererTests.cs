/*
 * Checks the order, textures, masks and failures of renderers by the colours they leave on the
 * surface. Each test puts renderers into the active scene and samples points of the world, where a
 * picture of 100 by 100 covers one unit. Two private renderers stand in where a test needs to
 * reach the painter itself: one runs a given action, the other throws in the middle of drawing.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Tests.Engine.Graphics;

public sealed class RendererTests : DrawingTest
{
    /// <summary>
    /// Only the upper left quarter is red, so a picture that is flipped or shifted shows up in the
    /// sampled colours.
    /// </summary>
    private const string RedOverBlue = "<rect width='100' height='100' fill='#00f'/><rect width='50' height='50' fill='#f00'/>";

    [Theory]
    [InlineData(SortingLayer.Default, 0, Blue)]
    [InlineData(SortingLayer.Default, 1, Red)]
    [InlineData(SortingLayer.Background, 9, Blue)]
    [InlineData(SortingLayer.SoftTerrain, -9, Red)]
    public void Layer_comes_before_order_and_a_hidden_renderer_keeps_its_place(SortingLayer layer, int order, string seen)
    {
        var red = Show(new SpriteRenderer { Sprite = Square(Red), SortingLayer = layer, SortingOrder = order });
        Show(new SpriteRenderer { Sprite = Square(Blue) });

        // Red was added first, so at equal layer and order blue covers it. Hiding and showing red
        // again must not move it to the top.
        red.Object.SetActive(false);
        Assert.Equal([Blue], ColorsAt((0, 0)));
        red.Object.SetActive(true);

        Assert.Equal([seen], ColorsAt((0, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void A_mesh_repeats_its_texture_upright_however_far_down_the_road(float x)
    {
        Camera.Transform.Position = new Vector2(x, 0);
        var renderer = Show(new MeshRenderer { Material = Material.Tiling(Sprite.Load(Svg(RedOverBlue))) });
        Vector2[] corners = [new(x - 2, -1), new(x + 2, -1), new(x + 2, 1), new(x - 2, 1)];
        renderer.Mesh.SetVertices(corners);
        // The corners serve as texture coordinates too, so the picture repeats once per unit and v
        // grows upwards. The point (0.45, 0.75) is read in the upper left quarter, which is red.
        renderer.Mesh.SetUvs(corners);
        renderer.Mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        (float, float)[] points = [(x + 0.45f, 0.75f), (x + 0.55f, 0.75f), (x + 0.25f, 0.25f), (x - 0.75f, -0.25f)];
        Assert.Equal([Red, Blue, Blue, Red], ColorsAt(points));

        // Half a picture further on, 0.45 is read at 0.95 and turns blue, while 0.55 wraps round
        // to 0.05 and turns red.
        renderer.Material!.TextureOffset = new Vector2(0.5f, 0);

        Assert.Equal([Blue, Red, Blue, Blue], ColorsAt(points));
    }

    [Fact]
    public void A_lines_texture_runs_along_it_by_distance()
    {
        var material = new Material { Texture = Sprite.Load(Svg(RedOverBlue)) };
        // The middle point lies only a tenth of the way along. A texture spread evenly over the
        // points would show blue at -0.7, but by distance that is 0.3 of the first picture, which
        // is red.
        Show(new LineRenderer { Material = material, Width = 0.4f }).SetPoints([new(-1, 0), new(-0.8f, 0), new(1, 0)]);

        Assert.Equal(
            [Red, Blue, Red, Blue, Black],
            ColorsAt((-0.7f, 0.1f), (-0.3f, 0.1f), (0.3f, 0.1f), (0.3f, -0.1f), (0.3f, 0.3f)));
    }

    [Fact]
    public void A_mask_cuts_only_the_renderer_it_is_set_on()
    {
        Show(new SpriteRenderer { Sprite = Square(Blue) });
        var disc = Show(new SpriteMask { Sprite = Sprite.Load(Svg("<circle cx='50' cy='50' r='50'/>")) });
        Show(new SpriteRenderer { Sprite = Square(Red), Size = new Vector2(4, 2), Mask = disc });

        // The point (0.45, 0.45) is 0.64 from the centre, outside the disc of radius 0.5 but
        // inside the blue square, which the mask must leave whole.
        Assert.Equal([Red, Blue, Black], ColorsAt((0, 0), (0.45f, 0.45f), (1, 0)));
    }

    [Fact]
    public void A_renderer_that_fails_halfway_is_logged_and_does_not_spoil_the_frame()
    {
        Show(new Failing());
        // This is drawn after the failing renderer, so a clip left behind by that one would
        // swallow the square.
        Show(new SpriteRenderer { Sprite = Square(Red) });

        Assert.Equal([Red], ColorsAt((0, 0)));
        Assert.Contains("halfway", Assert.Single(Errors));
        Errors.Clear();
    }

    [Theory]
    [InlineData(90, -90, new[] { Red, Black, Black, Black })]
    [InlineData(90, 200, new[] { Black, Red, Red, Black })]
    [InlineData(-30, 720, new[] { Red, Red, Red, Red })]
    public void A_radial_fill_sweeps_anticlockwise_from_its_start(float start, float sweep, string[] quarters)
    {
        var sprite = Square(Red);
        Show(new Painting(painter => painter.DrawRadialFill(sprite, new Rect(-1, -1, 2, 2), start, sweep)));

        // Seen from the centre the points lie at about 42, 138, 222 and 318 degrees, with 0 to the
        // right. A sweep of 200 from 90 ends at 290 and so misses the last; a negative sweep runs
        // clockwise.
        Assert.Equal(quarters, ColorsAt((0.9f, 0.8f), (-0.9f, 0.8f), (-0.9f, -0.8f), (0.9f, -0.8f)));
    }

    private sealed class Painting(Action<Painter> paint) : Renderer
    {
        protected internal override void Draw(Painter painter) => paint(painter);
    }

    /// <summary>
    /// Leaves a saved state and an empty clip behind when it throws, which the caller has to undo.
    /// </summary>
    private sealed class Failing : Renderer
    {
        protected internal override void Draw(Painter painter)
        {
            painter.Save();
            painter.Clip(default);
            throw new InvalidOperationException("halfway");
        }
    }
}
