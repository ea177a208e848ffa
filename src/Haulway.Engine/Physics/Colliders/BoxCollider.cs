/*
 * Derives four corners from Size at each read and leaves the rest to ConvexCollider.
 */
using System.Numerics;

namespace Haulway.Engine.Physics;

/// <summary>A rectangle, centred on its offset.</summary>
public sealed class BoxCollider : ConvexCollider
{
    private readonly Vector2[] corners = new Vector2[4];

    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override ReadOnlySpan<Vector2> Corners
    {
        get
        {
            // Anticlockwise from the bottom left: a Size of (2, 1) starts at (-1, -0.5). The next
            // read overwrites the same array.
            var half = Size / 2;
            (corners[0], corners[1], corners[2], corners[3]) = (-half, new(half.X, -half.Y), half, new(-half.X, half.Y));
            return corners;
        }
    }
}
