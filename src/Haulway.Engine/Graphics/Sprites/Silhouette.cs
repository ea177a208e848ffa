using System.Runtime.InteropServices;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>
/// Where a texture has anything to show, column by column. Without a graphics card each pixel drawn costs the same, clear or
/// not, and most of a truck's or a tree line's rectangle is clear.
/// </summary>
internal sealed class Silhouette
{
    private const int ColumnTexels = 32;
    private const uint OpaqueFrom = 0xff000000;

    // A curve that ends between two rows leaves the last of them half covered.
    private const int SoftFootRows = 2;

    private readonly Column[] columns;
    private readonly SKSizeI size;

    public Silhouette(SKImage image)
    {
        using var pixels = image.PeekPixels();
        size = pixels.Size;
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        IsOpaque = !texels.ContainsAnyExceptInRange(OpaqueFrom, uint.MaxValue);
        Ink = MeasureInk(texels);
        columns = new Column[(size.Width + ColumnTexels - 1) / ColumnTexels];
        for (var i = 0; i < columns.Length; i++)
            columns[i] = Measure(texels, EdgeOf(i), EdgeOf(i + 1));
    }

    /// <summary>Nothing shows through anywhere.</summary>
    public bool IsOpaque { get; }

    /// <summary>
    /// The box around all that the texture shows, with a texel more on each side for filtering, in fractions of the texture from
    /// its lower left corner. Outside it the texture is clear.
    /// </summary>
    public Rect Ink { get; }

    /// <summary>The share of the texture's rectangle that lies inside the outline.</summary>
    public float Share => (float)columns.Average(column => column.Bottom - column.Top) / size.Height;

    /// <summary>The outline in texels. Neighbouring pieces share their corners, so that it turns without cracks.</summary>
    public Triangles Outline()
    {
        var corners = new List<SKPoint>();
        for (var i = 0; i < columns.Length; i++)
        {
            var (left, right) = (SideAt(i), SideAt(i + 1));
            if (!columns[i].IsEmpty)
                corners.AddRange(left.Top, left.Bottom, right.Top, left.Bottom, right.Bottom, right.Top);
        }

        var outline = new Triangles();
        outline.Set(CollectionsMarshal.AsSpan(corners));
        return outline;

        (SKPoint Top, SKPoint Bottom) SideAt(int edge)
        {
            var both = columns[Math.Max(edge - 1, 0)].With(columns[Math.Min(edge, columns.Length - 1)]);
            return (new SKPoint(EdgeOf(edge), both.Top), new SKPoint(EdgeOf(edge), both.Bottom));
        }
    }

    /// <summary>
    /// For a stretch of a repeating texture: how high anything reaches, and up to where it is opaque from its foot. All are
    /// fractions of the texture, counted from its lower left corner.
    /// </summary>
    public (float Ink, float Solid) HeightsBetween(float fromU, float toU)
    {
        var from = (int)(Maths.Repeat(fromU, 1) * size.Width);
        var to = from + (int)MathF.Ceiling((toU - fromU) * size.Width) + 1;
        var (top, solidTop) = (size.Height, 0);
        for (var x = from; x <= to;)
        {
            var index = x % size.Width / ColumnTexels;
            var column = columns[index];
            (top, solidTop) = (column.IsEmpty ? top : Math.Min(top, column.Top), Math.Max(solidTop, column.SolidTop));
            x += EdgeOf(index + 1) - x % size.Width;
        }

        return (1 - (float)top / size.Height, 1 - (float)solidTop / size.Height);
    }

    private Rect MeasureInk(ReadOnlySpan<uint> texels)
    {
        var (left, right, top, bottom) = (size.Width, 0, size.Height, 0);
        for (var y = 0; y < size.Height; y++)
        {
            var row = texels.Slice(y * size.Width, size.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        if (left >= right)
            return default;

        // A texel's colour reaches half a texel beyond it; one more is to spare. Ink on an edge is filtered into the opposite one
        // when the texture repeats.
        (left, right) = left == 0 || right == size.Width ? (0, size.Width) : (left - 1, right + 1);
        (top, bottom) = top == 0 || bottom == size.Height ? (0, size.Height) : (top - 1, bottom + 1);
        return new Rect(
            (float)left / size.Width, 1 - (float)bottom / size.Height,
            (float)(right - left) / size.Width, (float)(bottom - top) / size.Height);
    }

    private int EdgeOf(int column) => Math.Min(column * ColumnTexels, size.Width);

    // Filtering spreads each texel over its neighbours, so every measure allows for one more all round.
    private Column Measure(ReadOnlySpan<uint> texels, int left, int right)
    {
        (left, right) = (Math.Max(left - 1, 0), Math.Min(right + 1, size.Width));
        var (top, bottom, solidTop) = (0, size.Height, size.Height - SoftFootRows);
        while (top < bottom && !RowOf(texels, top).ContainsAnyExcept(0u))
            top++;
        while (top < bottom && !RowOf(texels, bottom - 1).ContainsAnyExcept(0u))
            bottom--;
        while (solidTop > 0 && !RowOf(texels, solidTop - 1).ContainsAnyExceptInRange(OpaqueFrom, uint.MaxValue))
            solidTop--;
        var hasSolid = solidTop < size.Height - SoftFootRows;
        return top == bottom
            ? new Column(0, 0, size.Height)
            : new Column(Math.Max(top - 1, 0), Math.Min(bottom + 1, size.Height), hasSolid ? solidTop + 1 : size.Height);

        ReadOnlySpan<uint> RowOf(ReadOnlySpan<uint> all, int y) => all.Slice(y * size.Width + left, right - left);
    }

    /// <summary>Rows, counted from the top.</summary>
    private readonly record struct Column(int Top, int Bottom, int SolidTop)
    {
        public bool IsEmpty => Top == Bottom;

        public Column With(Column other) =>
            IsEmpty ? other
            : other.IsEmpty ? this
            : this with { Top = Math.Min(Top, other.Top), Bottom = Math.Max(Bottom, other.Bottom) };
    }
}
