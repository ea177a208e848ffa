/*
 * Turns the corners a subclass supplies into a library polygon, and answers bounds and point tests
 * through Outlines. BuildShape fills an empty polygon by way of TryReshape, so new and reused
 * shapes follow the same rules.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Haulway.Engine.Physics;

/// <summary>A filled convex outline.</summary>
public abstract class ConvexCollider : Collider
{
    private const float SmallestArea = 1e-6f;

    private protected ConvexCollider()
    {
    }

    /// <summary>In local space, in either order of winding.</summary>
    private protected abstract ReadOnlySpan<Vector2> Corners { get; }

    private protected override Rect BoundsUnder(Matrix3x2 matrix) => Outlines.Bounds(Corners, matrix);

    private protected override bool ContainsLocal(Vector2 point) => Outlines.Contains(Corners, point);

    private protected override Shape? BuildShape(Matrix3x2 matrix)
    {
        var polygon = new PolygonShape(density: 1);
        return TryReshape(polygon, matrix) ? polygon : null;
    }

    private protected override bool TryReshape(Shape shape, Matrix3x2 matrix)
    {
        // The sign combines the winding of the corners with any mirroring by the matrix: an
        // anticlockwise outline of area 2 under a scale of (-1, 1) gives -2, and is reversed below
        // to run anticlockwise again.
        var area = Outlines.SignedArea(Corners) * matrix.GetDeterminant();
        if (MathF.Abs(area) < SmallestArea)
            return false;

        var polygon = (PolygonShape)shape;
        var corners = polygon.Vertices;
        corners.Clear();
        foreach (var corner in Corners)
            corners.Add(Vector2.Transform(corner, matrix).ToLibrary());
        if (area < 0)
            corners.Reverse();

        // The vertices were edited in place, so the normals must be redone to match. With
        // anticlockwise corners, a bottom side along (1, 0) gets (0, -1), which points outwards.
        polygon.Normals.Clear();
        for (var i = 0; i < corners.Count; i++)
        {
            var side = Vector2.Normalize((corners[(i + 1) % corners.Count] - corners[i]).ToEngine());
            polygon.Normals.Add(new(side.Y, -side.X));
        }

        // Setting the density is what has the library measure the new outline.
        polygon.Density = 1;
        return true;
    }
}
