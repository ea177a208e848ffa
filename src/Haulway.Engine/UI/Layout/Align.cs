namespace Haulway.Engine.UI;

/// <summary>Where something lies in the room it is given. <see cref="Start"/> is the left, or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a row or column, fills it. Along one, spreads the children from end to end.</summary>
    Stretch,
}
