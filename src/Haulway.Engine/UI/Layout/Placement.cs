namespace Haulway.Engine.UI;

/// <summary>What decides where an element lies.</summary>
public enum Placement
{
    /// <summary>The parent's row or column, and its own anchors where the parent is neither.</summary>
    InFlow,

    /// <summary>Its own anchors, even in a row or column, where it takes no room.</summary>
    Anchored,

    /// <summary>Its transform, which the layout leaves alone: for markers on a map, or things moved in every frame.</summary>
    Free,
}
