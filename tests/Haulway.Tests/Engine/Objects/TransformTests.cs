/*
 * Checks how world and local poses follow from each other when objects change parents, and when
 * poses are set by the physics rather than by game code.
 */
using System.Numerics;
using Haulway.Engine;

namespace Haulway.Tests.Engine;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var (bed, crate) = (Scenes.Active.Add("Bed"), Scenes.Active.Add("Crate"));
        (bed.Transform.Position, bed.Transform.Rotation) = (new Vector2(10, 0), 90);
        crate.Transform.Position = new Vector2(10, 2);

        // The crate lies (0, 2) from the bed in the world. Turned back by the bed's 90 degrees,
        // that is (2, 0) locally.
        crate.SetParent(bed, keepWorldPose: true);

        AssertNear(new Vector2(2, 0), crate.Transform.LocalPosition);
        AssertNear(new Vector2(10, 2), crate.Transform.Position);
        Assert.Equal((-90, 0), (crate.Transform.LocalRotation, crate.Transform.Rotation));
    }

    [Fact]
    public void The_physics_moves_each_body_alone_and_game_code_carries_all_below()
    {
        var truck = Scenes.Active.Add("Truck").Transform;
        var (wheel, lamp) = (truck.Object.AddChild("Wheel").Transform, truck.Object.AddChild("Lamp").Transform);
        wheel.SetSimulatedPose(new Vector2(1, 0), 0);
        // The wheel has a simulated pose of its own, so it stays at 1 and its local X becomes 1 -
        // 5 = -4. The lamp has none and is carried to 5.
        truck.SetSimulatedPose(new Vector2(5, 0), 0);
        Assert.Equal((1, -4, 5), (wheel.Position.X, wheel.LocalPosition.X, lamp.Position.X));

        // Setting the position moves the whole tree by 95, which takes the wheel from 1 to 96.
        truck.Position = new Vector2(100, 0);

        Assert.Equal((96, 96, 100), (wheel.Position.X, wheel.DrawnPosition.X, lamp.Position.X));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.InRange(Vector2.Distance(expected, actual), 0, 1e-4);
}
