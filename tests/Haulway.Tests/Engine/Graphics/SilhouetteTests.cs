/*
 * Compares pictures drawn with clear or hidden parts left out against what should be seen. One
 * test samples specks scattered over a sprite; the other draws two bands of hills by the trimming
 * call and again as plain tiles, then compares the bytes.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Tests.Engine.Graphics;

/// <summary>Clear and hidden parts are left out for speed, and the picture must not show it.</summary>
public class SilhouetteTests : DrawingTest
{
    [Fact]
    public void Small_things_far_apart_in_one_sprite_are_all_drawn()
    {
        // The specks sit in two opposite corners and in the middle, so one box about them would be
        // the whole picture.
        var specks = Svg("<path d='M0 0h4v4H0zM198 96h4v4h-4zM396 196h4v4h-4z' fill='#f00'/>", "0 0 400 200");
        Show(new SpriteRenderer { Sprite = Sprite.Load(specks) });

        Assert.Equal([Red, Red, Red, Black], ColorsAt((-1.98f, 0.98f), (0, 0.02f), (1.98f, -0.98f), (0, 0.5f)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.37f)]
    [InlineData(-20.5f)]
    public void Bands_look_as_if_each_were_drawn_whole(float shift)
    {
        var far = Hills("<path d='M0 200V90L70 10L150 120L300 90V200z' fill='#00f'/>");
        // The far hills must show through the gap from 140 to 170, and the spire beside it is just
        // 2 wide.
        var nearWithGap = Hills("<path d='M0 200V150L100 60L140 150V200zM170 200V20h2V130H300V200z' fill='#f00'/>");
        var view = new Rect(0, 0, 4, 2);
        var nothingHidden = new float[16];

        var trimmed = Drawn(painter => painter.DrawBands([new(far, shift), new(nearWithGap, shift)], view, nothingHidden));
        var whole = Drawn(painter =>
        {
            // Three widths of 3 units cover the view of 4 from any start: a shift of -20.5 wraps
            // to 0.5, so the tiles run from -0.5 to 8.5.
            var repeats = new Rect(-Maths.Repeat(shift, far.Size.X), 0, 3 * far.Size.X, far.Size.Y);
            painter.DrawTiled(far, repeats, far.Size);
            painter.DrawTiled(nearWithGap, repeats, far.Size);
        });

        Assert.InRange(whole.Zip(trimmed, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
    }

    private Sprite Hills(string body) => Sprite.Load(Svg(body, "0 0 300 200")).WithAnchor(Vector2.Zero);

    private byte[] Drawn(Action<Painter> paint)
    {
        Surface.Draw(painter =>
        {
            painter.Clear(Color.Black);
            painter.Scale(Sprite.PixelsPerUnit);
            paint(painter);
        });
        // Both pictures are drawn on the same surface, so the first is copied out before the
        // second is drawn.
        return Surface.ReadBack().Rgba.ToArray();
    }
}
