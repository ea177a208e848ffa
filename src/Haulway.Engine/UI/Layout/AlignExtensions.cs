namespace Haulway.Engine.UI;

/// <summary>An alignment as a number, for the layout to reckon with.</summary>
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
