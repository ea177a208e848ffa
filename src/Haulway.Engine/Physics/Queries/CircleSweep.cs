/*
 * Breaks a shape down into corners, edges and discs, tests the moving circle against each, and
 * keeps the earliest meeting. Against chooses the tests, and they pass what they find to Offer,
 * the only writer of the result. Results carry over from one call of Against to the next, and
 * Progress stays infinite while nothing is met.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Haulway.Engine.Physics;

/// <summary>Finds where a moving circle first meets one shape, in that shape's space. The library has no such cast.</summary>
internal struct CircleSweep(Vector2 start, float radius, Vector2 travel)
{
    /// <summary>The share of the travel made before the meeting; minus the overlap, if it starts on the shape.</summary>
    public float Progress { get; private set; } = float.PositiveInfinity;

    public Vector2 Point { get; private set; }

    public Vector2 Normal { get; private set; }

    public void Against(Shape shape, int segment)
    {
        switch (shape)
        {
            case CircleShape circle:
                AgainstDisc(circle.Position.ToEngine(), circle.Radius);
                break;
            case ChainShape chain:
                AgainstSegment(chain.Vertices[segment].ToEngine(), chain.Vertices[segment + 1].ToEngine());
                break;
            case PolygonShape polygon:
                AgainstPolygon(polygon);
                break;
        }
    }

    private void AgainstPolygon(PolygonShape polygon)
    {
        var corners = polygon.Vertices;
        var (outermost, height) = (Vector2.Zero, float.NegativeInfinity);
        for (var i = 0; i < corners.Count; i++)
        {
            AgainstSegment(corners[i].ToEngine(), corners[(i + 1) % corners.Count].ToEngine());
            var normal = polygon.Normals[i].ToEngine();
            var above = Vector2.Dot(start - corners[i].ToEngine(), normal);
            if (above > height)
                (outermost, height) = (normal, above);
        }

        // Below zero, the centre is inside, where the edges' normals point inward. This offer is
        // lower than theirs, so it wins: 0.5 deep with radius 1 gives -1.5 against the edge's
        // -0.5.
        if (height < 0)
            Offer(height - radius, start - outermost * height, outermost);
    }

    private void AgainstSegment(Vector2 from, Vector2 to)
    {
        AgainstDisc(from, 0);
        AgainstDisc(to, 0);

        var along = to - from;
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        if (Vector2.Dot(start - from, normal) < 0)
            normal = -normal;
        var gap = Vector2.Dot(start - from, normal) - radius;
        var closing = -Vector2.Dot(travel, normal);
        if (gap > 0 && closing <= 0)
            return;

        var progress = gap > 0 ? gap / closing : gap;
        // Beyond either end the line is not there, and the corner discs above decide.
        var share = Vector2.Dot(start + travel * MathF.Max(progress, 0) - from, along) / along.LengthSquared();
        if (share is >= 0 and <= 1)
            Offer(progress, from + along * share, normal);
    }

    private void AgainstDisc(Vector2 center, float discRadius)
    {
        var away = start - center;
        var reach = radius + discRadius;
        var progress = away.Length() - reach;
        if (progress > 0)
        {
            var closing = -Vector2.Dot(away, travel);
            var discriminant = closing * closing - travel.LengthSquared() * (away.LengthSquared() - reach * reach);
            if (closing <= 0 || discriminant < 0)
                return;
            // The earlier root is the first touch. Radius 1 going (10, 0) towards a disc of radius
            // 1 at distance 6: closing 60, discriminant 400, progress (60 - 20) / 100 = 0.4.
            progress = (closing - MathF.Sqrt(discriminant)) / travel.LengthSquared();
            away += travel * progress;
        }

        // With both centres on one spot there is no direction to normalise, so up is used.
        var normal = away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away);
        Offer(progress, center + normal * discRadius, normal);
    }

    private void Offer(float progress, Vector2 point, Vector2 normal)
    {
        // Overlaps are negative, so the deepest beats any later meeting; on a tie the first offer
        // stays.
        if (progress <= 1 && progress < Progress)
            (Progress, Point, Normal) = (progress, point, normal);
    }
}
