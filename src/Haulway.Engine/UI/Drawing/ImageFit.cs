namespace Haulway.Engine.UI;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Keeps its shape, and lies wholly within.</summary>
    Contain,

    /// <summary>Keeps its shape, and covers it all.</summary>
    Cover,

    Stretch,

    /// <summary>Stretches all but the sprite's border.</summary>
    Slice,
}
