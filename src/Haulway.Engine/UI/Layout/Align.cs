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

internal static class AlignExtensions
{
    extension(Align align)
    {
        /// <summary>The part of the spare room that lies before what is aligned.</summary>
        public float Fraction => align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
    }
}
