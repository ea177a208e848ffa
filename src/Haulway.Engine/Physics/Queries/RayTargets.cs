using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Haulway.Engine.Physics;

/// <summary>
/// The shapes in an area, found once for any number of rays within it. Good only until the next query or change to the world.
/// </summary>
internal readonly ref struct RayTargets(Simulation simulation, List<FixtureProxy> proxies)
{
    public bool Raycast(Vector2 origin, Vector2 travel, out CastHit hit)
    {
        hit = default;
        if (travel == Vector2.Zero)
            return false;
        var start = simulation.ToLibraryPoint(origin);
        var ray = new RayCastInput { Point1 = start, Point2 = start + travel.ToLibrary(), MaxFraction = 1 };
        var (from, to) = (ray.Point1.ToEngine(), ray.Point2.ToEngine());
        var (min, max) = (Vector2.MinNative(from, to), Vector2.MaxNative(from, to));
        foreach (ref var proxy in CollectionsMarshal.AsSpan(proxies))
        {
            if (!Overlaps(proxy.AABB, min, max) || !proxy.Fixture.RayCast(out var found, ref ray, proxy.ChildIndex))
                continue;
            ray.MaxFraction = found.Fraction;
            var travelled = travel * found.Fraction;
            hit = new CastHit(Collider.Of(proxy.Fixture), origin + travelled, NormalOf(proxy, found), travelled.Length());
        }

        return hit.Collider is not null;
    }

    private static bool Overlaps(in AABB box, Vector2 min, Vector2 max) =>
        box.LowerBound.X <= max.X && box.UpperBound.X >= min.X && box.LowerBound.Y <= max.Y && box.UpperBound.Y >= min.Y;

    // The library gives a polygon's normal in the world, but a line's in its body's space.
    private static Vector2 NormalOf(in FixtureProxy proxy, RayCastOutput found) =>
        (proxy.Fixture.Shape is ChainShape ? proxy.Fixture.Body.GetWorldVector(found.Normal) : found.Normal).ToEngine();
}
