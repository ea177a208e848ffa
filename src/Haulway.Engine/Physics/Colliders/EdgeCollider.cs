using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Haulway.Engine.Physics;

/// <summary>A line through a list of points. One that starts where another ends continues it without a bump.</summary>
public sealed class EdgeCollider : Collider
{
    // Points nearer than this count as one: a sliver of a segment can face any way, and trips a wheel.
    private const float WeldDistance = 0.05f;

    private readonly List<Vector2> points = [];

    /// <summary>In local space. Setting copies the points.</summary>
    public ReadOnlySpan<Vector2> Points
    {
        get => CollectionsMarshal.AsSpan(points);
        set => SetPoints(value);
    }

    /// <summary>Allocates nothing while the number of points stays the same.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        CollectionsMarshal.SetCount(points, newPoints.Length);
        newPoints.CopyTo(CollectionsMarshal.AsSpan(points));
        Invalidate();
    }

    /// <summary>Moves one point, and with it a neighbour that lies on the same spot.</summary>
    public void SetPoint(int index, Vector2 point)
    {
        var before = points[index];
        for (var i = Math.Max(index - 1, 0); i <= Math.Min(index + 1, points.Count - 1); i++)
        {
            if (AreWelded(points[i], before))
                points[i] += point - before;
        }

        points[index] = point;
        Invalidate();
    }

    private protected override Rect BoundsUnder(Matrix3x2 matrix) => Outlines.Bounds(Points, matrix);

    private protected override bool ContainsLocal(Vector2 point) => false;

    private protected override Shape? BuildShape(Matrix3x2 matrix)
    {
        var chain = new ChainShape { Vertices = new Vertices(points.Count) };
        Trace(chain.Vertices, matrix);
        return chain.ChildCount > 0 ? chain : null;
    }

    private protected override bool TryReshape(Shape shape, Matrix3x2 matrix)
    {
        var segments = shape.ChildCount;
        Trace(((ChainShape)shape).Vertices, matrix);
        return shape.ChildCount == segments;
    }

    /// <summary>A wheel that has sunk the usual hair's breadth into one line would strike a loose end of the next.</summary>
    private protected override void OnAttached(Simulation simulation)
    {
        var neighbours = simulation.Queries.FindNear(Bounds, WeldDistance, new QueryFilter(Layers.All, WithTriggers: false));
        foreach (var neighbour in neighbours.OfType<EdgeCollider>())
        {
            if (neighbour == this || neighbour.AttachedBody != AttachedBody)
                continue;
            JoinIfTouching(neighbour, this);
            JoinIfTouching(this, neighbour);
        }
    }

    private static void JoinIfTouching(EdgeCollider first, EdgeCollider second)
    {
        var (firstBody, secondBody) = (first.Fixture!.Body, second.Fixture!.Body);
        var (before, after) = ((ChainShape)first.Fixture.Shape, (ChainShape)second.Fixture.Shape);
        var gap = firstBody.GetWorldPoint(before.Vertices[^1]) - secondBody.GetWorldPoint(after.Vertices[0]);
        if (gap.Length() >= WeldDistance)
            return;
        before.NextVertex = firstBody.GetLocalPoint(secondBody.GetWorldPoint(after.Vertices[1]));
        after.PrevVertex = secondBody.GetLocalPoint(firstBody.GetWorldPoint(before.Vertices[^2]));
    }

    private void Trace(Vertices vertices, Matrix3x2 matrix)
    {
        vertices.Clear();
        foreach (var point in points)
        {
            var placed = Vector2.Transform(point, matrix);
            if (vertices.Count == 0 || !AreWelded(vertices[^1].ToEngine(), placed))
                vertices.Add(placed.ToLibrary());
        }
    }

    private static bool AreWelded(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < WeldDistance;
}
