/*
 * Checks rays, circle casts, overlaps and box geometry against a small fixed scene. The
 * constructor lays it out anew for each case: a crate on the left, a ball on a layer of its own to
 * the right, a trigger above the crate and ground below. It stands far from the origin, so the
 * answers also have to hold at large coordinates. Expected distances are measured down from a
 * height of 10.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Physics;

public sealed class QueryTests : PhysicsTest
{
    private const float Far = 5000;

    public QueryTests()
    {
        Ground(Far - 20, Far + 20);
        Crate(Far, 2, falls: false);
        Place("Ball", Far + 5, 2).Add(new CircleCollider { Radius = 1 }).Object.Layer = "Toys";
        Place("Zone", Far, 6).Add(new BoxCollider { IsTrigger = true });
    }

    /// <summary>
    /// The crate's top is at 2.5, so a ray meets it after 7.5 and a circle of 0.25 after 7.25. In
    /// the fourth row a circle of 0.5 meets the corner 0.3 to its left: its centre stops 0.4 above,
    /// at 2.9, after 7.1, with normal (0.6, 0.8). In the last, radii of 1 and 1 with 1.2 between
    /// them sideways leave 1.6 in height, so the centre stops at 3.6, after 6.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Crate", 7.5f, 0, 1)]
    [InlineData(0, 0.25f, "Crate", 7.25f, 0, 1)]
    [InlineData(0.8f, 0, "Ground", 10, 0, 1)]
    [InlineData(0.8f, 0.5f, "Crate", 7.1f, 0.6f, 0.8f)]
    [InlineData(5.6f, 0, "Ball", 7.2f, 0.6f, 0.8f)]
    [InlineData(6.2f, 1, "Ball", 6.4f, 0.6f, 0.8f)]
    public void A_cast_meets_the_first_solid_surface(
        float x, float radius, string name, float distance, float normalX, float normalY)
    {
        var (from, down) = (new Vector2(Far + x, 10), -Vector2.UnitY);
        Assert.True(Cast(20, out var hit));

        Assert.Equal(name, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        AssertNear(new(normalX, normalY), hit.Normal);
        // Stepping back from the circle's centre along the normal by its radius gives the touching
        // point; for a ray the radius is 0.
        AssertNear(from + down * distance - hit.Normal * radius, hit.Point);
        // A reach 0.1 too short must find nothing.
        Assert.False(Cast(distance - 0.1f, out _));

        bool Cast(float reach, out CastHit hit) => radius == 0
            ? PhysicsWorld.Raycast(from, down, reach, Layers.All, out hit)
            : PhysicsWorld.CircleCast(from, radius, down, reach, Layers.All, out hit);
    }

    [Fact]
    public void A_cast_sees_only_its_layers_and_triggers_when_asked()
    {
        // The ball hangs in the way but is on another layer, so the ray goes on to the ground.
        PhysicsWorld.Raycast(new(Far + 5, 10), -Vector2.UnitY, 20, Layers.Mask(Layers.Default), out var underBall);
        PhysicsWorld.Raycast(new(Far, 10), -Vector2.UnitY, 20, Layers.All, out var zone, withTriggers: true);

        Assert.Equal(("Ground", "Zone"), (underBall.Collider.Object.Name, zone.Collider.Object.Name));
    }

    [Fact]
    public void Overlaps_find_what_is_touched_and_what_is_wholly_around()
    {
        // The circle dips 0.1 below the surface; raised by 0.2 below, it misses by 0.1.
        Assert.True(PhysicsWorld.OverlapCircle(new(Far - 5, 0.5f), 0.6f, Layers.All, out var ground));
        AssertNear(Vector2.UnitY, ground.Normal);
        Assert.False(PhysicsWorld.OverlapCircle(new(Far - 5, 0.7f), 0.6f, Layers.All, out _));
        // Lies wholly inside the crate and touches none of its edges.
        Assert.True(PhysicsWorld.OverlapCircle(new(Far, 2), 0.1f, Layers.All, out _));

        List<Collider> found = [];
        // Spans X from 0 to 5 and so reaches both the crate and the ball. Turned by 90 below, it
        // is 1 wide and 5 tall, passes between them and dips into the ground.
        PhysicsWorld.OverlapBox(new(Far + 2.5f, 2), new(5, 1), 0, Layers.All, found);
        Assert.Equal(["Ball", "Crate"], found.Select(collider => collider.Object.Name).Order());
        PhysicsWorld.OverlapBox(new(Far + 2.5f, 2), new(5, 1), 90, Layers.All, found);
        // The same list is used twice, so a query must drop earlier results.
        Assert.Equal("Ground", Assert.Single(found).Object.Name);
    }

    [Fact]
    public void A_turned_box_knows_its_inside_and_its_bounds()
    {
        var box = Place("Bed", 10, 0).Add(new BoxCollider { Size = new(4, 2), Offset = new(2, 0) });
        // The turn carries the offset of (2, 0) to (0, 2), so the box is centred on (10, 2), 2
        // wide and 4 tall. The point (12, 0.5) would lie inside if the turn were ignored.
        box.Transform.Rotation = 90;

        Assert.True(box.Contains(new(10.9f, 3.9f)));
        Assert.False(box.Contains(new(12, 0.5f)));
        AssertNear(new(9, 0), box.Bounds.Min);
        AssertNear(new(11, 4), box.Bounds.Max);
    }
}
