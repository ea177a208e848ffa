namespace Haulway.Engine.Graphics;

/// <summary>An unseen sprite that renderers can be cut to; see <see cref="Renderer.Mask"/>.</summary>
public sealed class SpriteMask : Component
{
    public required Sprite Sprite { get; set; }

    /// <summary>What the mask covers in its object's own space.</summary>
    public Rect Bounds => Sprite.Bounds;
}
