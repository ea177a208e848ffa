namespace Haulway.Engine.Graphics;

/// <summary>The layers of a frame, from the farthest to the nearest.</summary>
public enum SortingLayer
{
    /// <summary>The sky and the far country.</summary>
    Landscape,

    /// <summary>What stands behind the road, and the ground of a yard, which its pits are drawn over.</summary>
    Background,

    /// <summary>Ground that wheels roll on top of.</summary>
    HardTerrain,

    Default,

    /// <summary>Ground that wheels sink behind.</summary>
    SoftTerrain,

    Foreground,

    /// <summary>Controls and labels that stand in the world.</summary>
    Overlay,

    /// <summary>Drawn in the window's pixels, untouched by the camera or the object's transform.</summary>
    Screen,
}
