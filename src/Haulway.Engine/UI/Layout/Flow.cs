namespace Haulway.Engine.UI;

/// <summary>How an element arranges its children.</summary>
public enum Flow
{
    /// <summary>Each by its own anchors.</summary>
    None,

    /// <summary>From left to right.</summary>
    Row,

    /// <summary>From top to bottom.</summary>
    Column,
}
