/*
 * Answers ray, circle and box queries against the physics world in two stages. Gather asks the
 * broad phase for proxies near an area, Collect filters them, and the callers then test or hand on
 * what is left. The proxy list and the filter are shared between queries, so a gathered list holds
 * only until the next Gather clears it. The casts and OverlapBox synchronise the simulation first;
 * FindNear does not.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Aether = nkast.Aether.Physics2D;

namespace Haulway.Engine.Physics;

/// <summary>Casts and overlap tests: the library's tree gives the shapes nearby, and each is then tried exactly.</summary>
internal sealed class WorldQueries
{
    private readonly Simulation simulation;
    private readonly List<FixtureProxy> nearby = [];
    private readonly BroadPhaseQueryCallback collect;
    /// <summary>
    /// Carries the current query's filter to Collect, whose signature has room only for a proxy id.
    /// </summary>
    private QueryFilter filter;
    private PolygonShape? lastBox;
    private Vector2 lastBoxSize;

    public WorldQueries(Simulation simulation)
    {
        this.simulation = simulation;
        collect = Collect;
    }

    private IBroadPhase Tree => simulation.World.ContactManager.BroadPhase;

    public bool Raycast(Vector2 origin, Vector2 travel, QueryFilter wanted, out CastHit hit) =>
        TargetsBetween(origin, origin + travel, wanted).Raycast(origin, travel, out hit);

    public RayTargets TargetsBetween(Vector2 corner, Vector2 oppositeCorner, QueryFilter wanted)
    {
        simulation.Synchronise();
        return new RayTargets(simulation, Gather(corner, oppositeCorner, 0, wanted));
    }

    public bool CircleCast(Vector2 origin, float radius, Vector2 travel, QueryFilter wanted, out CastHit hit)
    {
        hit = default;
        simulation.Synchronise();
        // Infinity lets the first finite progress win; on a tie the proxy met first is kept.
        var earliest = float.PositiveInfinity;
        foreach (var proxy in Gather(origin, origin + travel, radius, wanted))
        {
            var body = proxy.Fixture.Body;
            // The sweep runs in the body's local space, so the point and normal it finds are
            // turned back to the world below.
            var start = body.GetLocalPoint(simulation.ToLibraryPoint(origin));
            var sweep = new CircleSweep(start.ToEngine(), radius, body.GetLocalVector(travel.ToLibrary()).ToEngine());
            sweep.Against(proxy.Fixture.Shape, proxy.ChildIndex);
            if (sweep.Progress >= earliest)
                continue;
            earliest = sweep.Progress;
            // Progress is a share of the travel: 0.25 of a travel of 4 gives a distance of 1. A
            // negative progress gives 0.
            hit = new CastHit(
                Collider.Of(proxy.Fixture),
                simulation.ToWorldPoint(body.GetWorldPoint(sweep.Point.ToLibrary())),
                body.GetWorldVector(sweep.Normal.ToLibrary()).ToEngine(),
                travel.Length() * MathF.Max(earliest, 0));
        }

        return hit.Collider is not null;
    }

    public int OverlapBox(Vector2 center, Vector2 size, float degrees, QueryFilter wanted, List<Collider> results)
    {
        results.Clear();
        simulation.Synchronise();
        var pose = new Aether.Common.Transform(simulation.ToLibraryPoint(center), float.DegreesToRadians(degrees));
        // Half the diagonal reaches the corners at any angle: a 3 by 4 box gets a margin of 2.5.
        foreach (var proxy in Gather(center, center, size.Length() / 2, wanted))
        {
            var collider = Collider.Of(proxy.Fixture);
            var shapePose = proxy.Fixture.Body.GetTransform();
            var overlaps = Collision.TestOverlap(BoxOf(size), 0, proxy.Fixture.Shape, proxy.ChildIndex, ref pose, ref shapePose);
            if (overlaps && !results.Contains(collider))
                results.Add(collider);
        }

        return results.Count;
    }

    /// <summary>The colliders that may lie within a margin of a rectangle, as the library knows them now.</summary>
    public List<Collider> FindNear(Rect area, float margin, QueryFilter wanted) =>
        [.. Gather(area.Min, area.Max, margin, wanted).Select(proxy => Collider.Of(proxy.Fixture)).Distinct()];

    /// <summary>
    /// Keeps one box and remakes it when the size differs; centre and angle are left to the
    /// caller's pose. The library takes half extents, so 2 by 1 becomes 1 and 0.5.
    /// </summary>
    private PolygonShape BoxOf(Vector2 size)
    {
        if (lastBox is null || size != lastBoxSize)
        {
            lastBox = new PolygonShape(Aether.Common.PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), density: 0);
            lastBoxSize = size;
        }

        return lastBox;
    }

    private List<FixtureProxy> Gather(Vector2 from, Vector2 to, float margin, QueryFilter wanted)
    {
        nearby.Clear();
        filter = wanted;
        // The lower corner must come first, whichever way a cast runs: (5, 0) to (2, 3) with
        // margin 1 gives (1, -1) to (6, 4).
        var area = new AABB(
            simulation.ToLibraryPoint(Vector2.Min(from, to) - new Vector2(margin)),
            simulation.ToLibraryPoint(Vector2.Max(from, to) + new Vector2(margin)));
        Tree.Query(collect, ref area);
        return nearby;
    }

    private bool Collect(int proxyId)
    {
        var proxy = Tree.GetProxy(proxyId);
        // True keeps the tree search going; false would end it at this proxy.
        if (!filter.Accepts(Collider.Of(proxy.Fixture)))
            return true;

        // The proxy's own box is the one it was made with; the tree's is kept up to date.
        Tree.GetFatAABB(proxyId, out proxy.AABB);
        nearby.Add(proxy);
        return true;
    }
}
