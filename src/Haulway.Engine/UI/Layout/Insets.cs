/*
 * Gives the layout pass edge distances it can read by axis, through vectors whose component 0 is
 * horizontal and 1 vertical.
 */
using System.Numerics;

namespace Haulway.Engine.UI;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>
    /// Y points up, so the lower edge on that axis is the bottom.
    /// </summary>
    internal Vector2 Lower => new(Left, Bottom);

    internal Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
