/*
 * Checks single road pieces, from their meshes, sorting layers and colliders to the joints between
 * neighbours, and what a wheel does to the ground. The wheel tests put a lone wheel on or above a
 * built road through the Wheel helper, run frames and read the collider's points and the particle
 * count. Slip is the difference between the wheel's own speed and that of its rim, so the tests
 * set both.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Tests.Driving;

public sealed class TerrainPieceTests : TerrainTest
{
    [Theory]
    [InlineData("Asphalt", false, -0.1f, SortingLayer.HardTerrain)]
    [InlineData("Sand", false, -0.2f, SortingLayer.SoftTerrain)]
    [InlineData("Sand", true, -0.2f, SortingLayer.Background)]
    public void Wheels_stand_deeper_in_soft_ground_and_behind_it(string kind, bool isYard, float colliderY, SortingLayer layer)
    {
        var piece = PiecesOf(Road(Kind(kind)).WithIsBackgroundLayer(isYard).Build())[0];

        var (top, fill) = (piece.topTerrain.Require<MeshRenderer>(), piece.bottomTerrain.Require<MeshRenderer>());
        // The surface is at height 0 and the collider lies below it, 0.1 on asphalt and 0.2 on
        // sand, which is how deep a wheel seems to stand.
        Assert.All(piece.topTerrain.Require<EdgeCollider>().Points.ToArray(), point => Assert.Equal(colliderY, point.Y, 0.0001f));
        Assert.Equal((layer, layer), (top.SortingLayer, fill.SortingLayer));
        Assert.Equal((-0.2f, -20f), (top.Mesh.Bounds.YMin, fill.Mesh.Bounds.YMin));
    }

    [Fact]
    public void Texture_and_collider_run_on_from_piece_to_piece()
    {
        var road = Road(Kind("Rock")).SetLength(300).SetDifficulty(1, false).Build();
        Travel(road, toX: 300);

        foreach (var (before, after) in PiecesOf(road).Zip(PiecesOf(road).Skip(1), (a, b) => (a.topTerrain, b.topTerrain)))
        {
            Assert.Equal(before.Require<MeshRenderer>().Mesh.Uvs[^1], after.Require<MeshRenderer>().Mesh.Uvs[1]);
            // Neighbours share the joint exactly, so a wheel meets no gap or step there.
            Assert.Equal(before.Require<EdgeCollider>().Points[^1], after.Require<EdgeCollider>().Points[0]);
        }

        var last = PiecesOf(road)[^1];
        // The texture runs on with the distance from the road's start at -108, about one unit to a
        // metre, instead of starting again with each piece.
        Assert.Equal(last.endPoint.X + 108, last.topTerrain.Require<MeshRenderer>().Mesh.Uvs[^1].X, tolerance: 2);
    }

    /// <summary>
    /// In turn: rolling without slip, spinning on the spot, sliding with a locked wheel, and
    /// spinning on hard ground, which throws things up but does not sink.
    /// </summary>
    [Theory]
    [InlineData("Sand", 10, 10, 0, false)]
    [InlineData("Sand", 0, 10, TerrainDeformation.MaxSinking, true)]
    [InlineData("Sand", 5, 0, TerrainDeformation.MaxSinking, true)]
    [InlineData("Asphalt", 0, 10, 0, true)]
    public void Only_a_slipping_wheel_throws_things_up_and_digs_a_little_into_soft_ground(
        string kind, float speed, float rimSpeed, float sunk, bool throws)
    {
        var road = Road(Kind(kind)).Build();
        var ground = PiecesOf(road).Single(piece => piece.Spans(-42)).topTerrain.Require<EdgeCollider>();
        var level = ground.Points[0].Y;
        var wheel = Wheel(new Vector2(-42, level + 0.5f), road);

        var thrown = 0;
        for (var step = 0; step < 50; step++)
        {
            // Both speeds are set again before each frame, because friction would soon make them
            // agree and end the slip.
            wheel.Velocity = wheel.Velocity with { X = speed };
            // Rim speed over the radius of 0.5 gives radians per second: 10 becomes 20, or about
            // 1146 degrees. It is negative because a wheel rolling to the right turns clockwise.
            wheel.AngularVelocity = -rimSpeed / 0.5f * Maths.RadiansToDegrees;
            RunFrames();
            // The highest count is kept, as particles may have died by the last frame.
            thrown = Math.Max(thrown, Scenes.Find<ParticleSystem>()!.Count);
        }

        Assert.Equal(sunk, level - ground.Points.ToArray().Min(point => point.Y), tolerance: 0.015f);
        Assert.Equal(throws, thrown > 5);
    }

    [Fact]
    public void A_wheel_in_the_air_throws_nothing_and_keeps_one_effect_from_road_to_road()
    {
        var road = Road(Kind("Sand")).Build();
        var wheel = Wheel(new Vector2(-42, 30), road);
        // The wheel spins fast, so only its height above the ground can be the reason that nothing
        // is thrown up.
        wheel.AngularVelocity = 900;

        // Wheel has already attached an effect for sand; a second call for another ground must
        // reuse it and not add one.
        WheelParticleEffect.AttachTo(wheel.Object, Kind("Asphalt"), road.Transform);
        RunSeconds(0.5);

        var effect = Assert.Single(Scenes.FindAll<ParticleSystem>());
        Assert.Equal(("WheelDust", 0), (effect.Object.Name, effect.Count));
    }

    /// <summary>
    /// Builds a wheel of radius 0.5, the figure that the conversion from rim speed relies on, and
    /// adds it to the active scene before the effect is attached.
    /// </summary>
    private static Rigidbody Wheel(Vector2 position, TerrainGenerator road)
    {
        var wheel = new SceneObject("Wheel") { Layer = RoadLayers.Wheel };
        wheel.Transform.LocalPosition = position;
        var body = wheel.Add(new Rigidbody { Mass = 3 });
        wheel.Add(new CircleCollider { Radius = 0.5f });
        WheelParticleEffect.AttachTo(Scenes.Active.Add(wheel), road.GetTerrainData(), road.Transform);
        return body;
    }
}
