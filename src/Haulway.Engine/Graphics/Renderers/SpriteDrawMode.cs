namespace Haulway.Engine.Graphics;

/// <summary>How a sprite fills a size other than its own.</summary>
public enum SpriteDrawMode
{
    Stretched,
    Sliced,
    Tiled,
}
