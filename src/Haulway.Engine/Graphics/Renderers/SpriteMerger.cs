namespace Haulway.Engine.Graphics;

/// <summary>
/// Has several layers of one SVG file drawn as a single sprite once they come to life, since each layer costs its whole outline.
/// They must share their place and material. A dormant tree keeps them apart.
/// </summary>
public sealed class SpriteMerger : Component
{
    public required IReadOnlyList<SpriteRenderer> BackToFront { get; init; }

    protected internal override void OnCreate()
    {
        foreach (var layer in BackToFront.Skip(1))
        {
            BackToFront[0].Sprite = BackToFront[0].Sprite!.Under(layer.Sprite!);
            layer.Sprite = null;
        }
    }
}
