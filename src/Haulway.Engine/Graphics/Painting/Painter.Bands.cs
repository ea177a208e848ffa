using System.Numerics;

namespace Haulway.Engine.Graphics;

public sealed partial class Painter
{
    /// <summary>
    /// Draws bands of scenery behind one another, each only where it can be seen: below its own skyline, and above whatever is
    /// solid in front of it.
    /// </summary>
    /// <param name="farToNear">The bands in the order they are drawn.</param>
    /// <param name="view">The area to fill.</param>
    /// <param name="hiddenBelow">For equal columns of the view, the height up to which nearer things will cover each.</param>
    public void DrawBands(ReadOnlySpan<Band> farToNear, Rect view, ReadOnlySpan<float> hiddenBelow)
    {
        if (farToNear is not [.. var behind, var (sprite, shift)])
            return;

        var (texture, bounds) = (PatternTexture(sprite, 1 / Sprite.PixelsPerUnit), sprite.Bounds);
        var columns = hiddenBelow.Length;
        Span<float> skyline = stackalloc float[columns];
        Span<float> hiddenBehind = stackalloc float[columns];
        for (var i = 0; i < columns; i++)
        {
            var (ink, solid) = texture.Silhouette.HeightsBetween(At(i, 0).Uv.X, At(i + 1, 0).Uv.X);
            skyline[i] = bounds.YMin + ink * bounds.Height;
            var leavesGap = bounds.YMin > hiddenBelow[i];
            hiddenBehind[i] = leavesGap ? hiddenBelow[i] : MathF.Max(hiddenBelow[i], bounds.YMin + solid * bounds.Height);
        }

        DrawBands(behind, view, hiddenBehind);
        for (var i = 0; i < columns; i++)
        {
            var foot = MathF.Max(hiddenBelow[i], bounds.YMin);
            if (foot < skyline[i])
                batch.AddQuad(At(i, foot), At(i + 1, foot), At(i + 1, skyline[i]), At(i, skyline[i]));
        }

        DrawBatch(Color.White, texture.RepeatingAlongX);

        Vertex At(int edge, float y)
        {
            var x = view.XMin + view.Width * edge / columns;
            var uv = new Vector2(x + Maths.Repeat(shift, bounds.Width), y - bounds.YMin) / bounds.Size;
            return new Vertex(new Vector2(x, y), Color.White, uv);
        }
    }
}
