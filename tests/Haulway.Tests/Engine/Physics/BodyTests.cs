/*
 * Checks rigid bodies in motion: their mass, centre and inertia, which colliders belong to them,
 * and how they take to hiding, reparenting and changing ground. Each test builds a small scene
 * with the inherited helpers, lets simulated time pass, and compares positions or velocities with
 * values worked out by hand. Many run the simulation once before the change under test, so that
 * bodies have settled or come to rest first.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Physics;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void A_chosen_mass_and_centre_outlast_colliders_coming_and_going()
    {
        var crate = Crate(0, 0, falls: false);
        (crate.Mass, crate.CenterOfMass) = (7, new Vector2(2, 0));
        RunFrames();
        // A collider this large and far to one side would drag a computed centre away from (2, 0).
        // Disabling the box below tests the same for a collider that goes.
        crate.Object.Add(new CircleCollider { Radius = 3, Offset = new(-5, 0) });
        RunFrames();
        crate.Object.Require<BoxCollider>().Enabled = false;
        crate.AngularVelocity = 180;
        RunSeconds(1);

        // Half a turn about the centre carries the origin to its other side.
        AssertNear(new(4, 0), crate.Transform.Position, 0.15f);
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(10, 6)]
    public void Inertia_grows_with_the_mass(float mass, float expectedRadiansPerSecond)
    {
        var crate = Crate(0, 0, falls: false);
        // With no connected body the hinge pins the crate to the world. The target speed is out of
        // reach, so the motor gives its full torque of 10 throughout. A negative speed turns the
        // hinge's own body anticlockwise.
        crate.Object.Add(new HingeJoint { UseMotor = true, Motor = new(-100_000, 10) });
        RunFrames();
        (crate.Mass, crate.AngularVelocity) = (mass, 0);
        // A 1 by 1 box has inertia mass / 6. For mass 1, a torque of 10 over one second gives 60
        // radians per second; for mass 10 it gives 6.
        RunSeconds(1);

        Assert.Equal(expectedRadiansPerSecond, float.DegreesToRadians(crate.AngularVelocity), 0.1f);
    }

    [Fact]
    public void A_dormant_body_knows_the_middle_of_its_solid_colliders()
    {
        // Left out of any scene, so the centre has to come from the tree itself and not from a
        // running simulation.
        var bed = new SceneObject("Bed");
        var body = bed.Add(new Rigidbody());
        bed.Add(new BoxCollider { Offset = new(1, 0) });
        bed.Add(new BoxCollider { Offset = new(50, 0), IsTrigger = true });
        Place("Wall", 3, 2, bed).Add(new BoxCollider());
        Crate(-20, 0, bed);

        // Two equal boxes count, at (1, 0) and (3, 2), which makes (2, 1). The trigger is not
        // solid, and the crate has a body of its own.
        AssertNear(new(2, 1), body.CenterOfMass);
    }

    [Fact]
    public void A_collider_follows_the_nearest_body_as_it_is_reparented_and_as_bodies_come_and_go()
    {
        var carrier = Crate(0, 0, falls: false);
        var piece = Crate(0, 5, falls: false);
        var load = piece.Object;
        carrier.Velocity = Vector2.UnitX;
        // The load still has its own body, so it stays at X 0 while its new parent moves off at
        // one metre per second.
        load.SetParent(carrier.Object, keepWorldPose: true);
        RunSeconds(1);
        AssertFound(new(0, 5));

        // With its own body gone, the load's collider passes to the carrier and rides along: 2
        // seconds, 2 metres.
        piece.Destroy();
        RunFrames();
        RunSeconds(2);
        AssertFound(new(2, 5));

        // A new body takes the collider back, and the load stands still again at X 2.
        load.Add(new Rigidbody { UsesGravity = false });
        RunSeconds(2);
        AssertFound(new(2, 5));

        // Checks both the transform and the collider in the physics world, since one could move
        // without the other. The ray starts 3 above the centre and meets the top of the box after
        // 2.5.
        void AssertFound(Vector2 place)
        {
            AssertNear(place, load.Transform.Position, 0.05f);
            Assert.True(PhysicsWorld.Raycast(place + new Vector2(0, 3), -Vector2.UnitY, 3, Layers.All, out var hit));
            Assert.Same(load, hit.Collider.Object);
        }
    }

    [Fact]
    public void A_kept_rig_comes_back_at_rest_where_it_was_put_with_its_joints_intact()
    {
        Scenes.Register("Road", _ => { });
        var cart = Cart(0, out var wheels);
        Scenes.Keep(cart.Object);
        cart.Velocity = new Vector2(5, 0);
        RunFrames();

        cart.Object.SetActive(false);
        cart.Transform.Position = new Vector2(-50, 1);
        Scenes.Load("Road");
        RunSeconds(1);
        // Laid after the load, which clears away what is not kept, and before the cart is shown,
        // so that it has something to stand on.
        Ground();
        cart.Object.SetActive(true);
        RunSeconds(2);

        // X shows that the old speed of 5 did not survive the hiding. The height is roughly 0.5
        // for the wheel plus 0.49 for its anchor, less about 0.03 of spring sag.
        AssertNear(new(-50, 0.97f), cart.Transform.Position, 0.05f);
        Assert.All(wheels, wheel => AssertNear(Vector2.Zero, wheel.Separation, 0.06f));
    }

    [Fact]
    public void A_wheel_crosses_the_seams_between_lines_without_a_jolt()
    {
        // Lays separate colliders end to end, each 3 metres long, so the wheels cross a seam at
        // every joint.
        for (var x = -10; x < 200; x += 3)
            Ground(x, x + 3);
        var cart = Cart(0, out var wheels);

        // Dropped, the wheels stay sunk a hair's breadth into the ground, as they do on any road.
        cart.Transform.Position += new Vector2(0, 0.2f);
        foreach (var wheel in wheels)
            (wheel.UseMotor, wheel.Motor) = (true, new JointMotor(-2000, 60));
        // Lets the bounce from the drop die down, so that the loop below measures the seams alone.
        RunSeconds(2);

        var worstJolt = 0f;
        // Stops well before the road ends at 200.
        while (cart.Transform.Position.X < 150)
        {
            RunFrames();
            worstJolt = MathF.Max(worstJolt, MathF.Abs(wheels[0].ConnectedBody!.Velocity.Y));
        }

        Assert.InRange(worstJolt, 0, 0.1f);
    }

    [Fact]
    public void A_slow_body_still_moves_true_far_down_the_road()
    {
        // Floats near 30,000 lie about 0.002 apart, so tiny moves added to such a position one
        // step at a time could be rounded away. Ten seconds at 0.04 must still add up to 0.4.
        var crate = Crate(30_000, 0, falls: false);
        crate.Velocity = new Vector2(0.04f, 0);
        RunSeconds(10);

        Assert.Equal(30_000.4f, crate.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_line_that_is_reshaped_wakes_what_lies_on_it()
    {
        var ground = Ground(-2, 2);
        var crate = Crate(0, 0.52f);
        RunSeconds(2);
        // The crate has come to rest by now. Unless the new shape wakes it, it would hang at its
        // old height instead of dropping by 1.
        ground.SetPoints([new(-2, -1), new(2, -1)]);
        RunSeconds(2);

        Assert.Equal(-0.48f, crate.Transform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_belt_carries_what_has_come_to_rest_on_it(float speed)
    {
        var belt = Place("Belt", 0, -0.5f);
        belt.Add(new BoxCollider { Size = new(20, 1) });
        var effector = belt.Add(new SurfaceEffector());
        var crate = Crate(0, 0.52f);
        RunSeconds(2);
        // Set after the crate has settled, so the change of speed itself has to rouse it.
        effector.Speed = speed;
        RunSeconds(1);

        AssertNear(new(speed, 0), crate.Velocity);
    }

    [Fact]
    public void A_steady_step_and_its_casts_allocate_nothing()
    {
        Ground();
        Place("Yard", 0, 0).Add(new BoxCollider { Size = new(200, 10), IsTrigger = true });
        var heap = Place("Heap", 0, 50).Add(new EdgeCollider { Points = [new(0, 0), new(1, 0), new(2, 0)] });
        var cart = Cart(0, out var wheels);
        // Muted, because each line it wrote would allocate a string.
        cart.Object.Add(new ContactLog { IsMuted = true });
        wheels[1].UseMotor = true;
        // A first round lets code be compiled and buffers grow, so that the count below covers the
        // steady state.
        Drive();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Drive()
        {
            for (var step = 0; step < 100; step++)
            {
                // Motor, mass and edge point change on every step, so their setters are measured
                // too.
                wheels[1].Motor = new JointMotor(-200 - step, 50);
                cart.Mass = 40 + step * 0.01f;
                heap.SetPoint(1, new Vector2(1, step * 0.01f));
                PhysicsWorld.Step(Time.Step);
                PhysicsWorld.Raycast(new(0, 5), -Vector2.UnitY, 10, Layers.All, out _);
                PhysicsWorld.CircleCast(new(0, 5), 0.1f, -Vector2.UnitY, 10, Layers.All, out _);
            }
        }
    }
}
