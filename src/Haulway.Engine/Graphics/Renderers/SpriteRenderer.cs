using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colours the sprite's paint and glass.</summary>
    public Material? Material { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in units: the sprite's own until it is set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    public override Rect? LocalBounds => Sprite?.BoundsAt(Size) ?? default(Rect);

    /// <summary>The upright box in the world around all the sprites shown in a tree, or null when it shows none.</summary>
    public static Rect? WorldBoundsIn(SceneObject tree, Predicate<SpriteRenderer>? include = null)
    {
        Rect? union = null;
        foreach (var renderer in tree.GetAllInChildren<SpriteRenderer>())
        {
            if (renderer.Sprite is not null && include?.Invoke(renderer) != false)
                union = union?.Union(renderer.WorldBounds) ?? renderer.WorldBounds;
        }

        return union;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        var rect = Sprite.BoundsAt(Size);
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced:
                painter.DrawSliced(Sprite, rect, 1 / Sprite.PixelsPerUnit, Color, Material);
                break;
            case SpriteDrawMode.Tiled:
                painter.DrawTiled(Sprite, rect, Sprite.Size, Color);
                break;
            default:
                painter.DrawSprite(Sprite, rect, Color, Material);
                break;
        }
    }
}
