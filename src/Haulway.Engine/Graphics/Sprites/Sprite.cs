using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>An SVG file, or one named group of it, with the point it hangs on. Immutable and cheap to make.</summary>
public sealed class Sprite : Asset
{
    public const float PixelsPerUnit = 100;

    private readonly Vector2 anchor;
    private readonly Vector2? pivot;

    private Sprite(Artwork artwork, Vector2 anchor, Vector2? pivot, SpriteBorder border)
    {
        Artwork = artwork;
        Border = border;
        this.anchor = anchor;
        this.pivot = pivot;
    }

    /// <summary>The edges that keep their size when the sprite is sliced.</summary>
    public SpriteBorder Border { get; }

    /// <summary>The size in the pixels of the SVG file: its view box, or what a group draws.</summary>
    public Vector2 PixelSize => new(Artwork.Bounds.Width, Artwork.Bounds.Height);

    /// <summary>The size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The pivot as a fraction of the size, from the lower left corner.</summary>
    public Vector2 Anchor => pivot is { } point
        ? new Vector2(point.X - Artwork.Bounds.Left, Artwork.Bounds.Bottom - point.Y) / PixelSize
        : anchor;

    /// <summary>What the sprite covers around its pivot, in world units.</summary>
    public Rect Bounds => BoundsAt(Size);

    internal Artwork Artwork { get; }

    /// <summary>Loads a file of the content folder, or the group with the given id in it. The pivot is the centre.</summary>
    public static Sprite Load(string path, string? group = null) =>
        new(SvgFile.Load(path).GetArtwork(group), new Vector2(0.5f), null, default);

    public static bool HasGroup(string path, string group) => SvgFile.Load(path).Find(group) is not null;

    /// <summary>The same drawing hung on a point given in the file's own coordinates (pixels, y down).</summary>
    public Sprite WithPivot(Vector2 svgPoint) => new(Artwork, anchor, svgPoint, Border);

    /// <summary>The same drawing hung on a fraction of its size: (0.5, 0) is the middle of its lower edge.</summary>
    public Sprite WithAnchor(Vector2 fraction) => new(Artwork, fraction, null, Border);

    public Sprite WithBorder(float pixels) => WithBorder(new SpriteBorder(pixels, pixels, pixels, pixels));

    public Sprite WithBorder(SpriteBorder border) => new(Artwork, anchor, pivot, border);

    /// <summary>
    /// One drawing of this sprite, stretched over <paramref name="area"/>, and others laid on it in their order.
    /// </summary>
    public Sprite Overlaid(Rect area, IReadOnlyList<(Sprite Sprite, Rect Area)> pieces) =>
        new(Artwork.Overlaid(area, pieces), anchor, pivot, Border);

    /// <summary>One drawing of this sprite with another of the same file in front, each in its place in that file.</summary>
    public Sprite Under(Sprite upper) => new(Artwork.Under(upper.Artwork), anchor, pivot, Border);

    /// <summary>What the sprite covers around its pivot when it is drawn at another size.</summary>
    public Rect BoundsAt(Vector2 size) => Rect.FromCorners(-Anchor * size, (Vector2.One - Anchor) * size);
}
