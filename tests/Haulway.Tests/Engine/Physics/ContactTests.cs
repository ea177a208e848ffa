/*
 * Checks what listeners hear when colliders touch, overlap and part, and which pairs are let
 * through. Tests attach a log to one or both sides, run the simulation, and compare the lines in
 * order, so a missing, doubled or swapped event shows up. Others read the contact's own figures,
 * or act on the world from within the callback.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void A_landing_is_told_once_to_the_collider_and_its_body_with_the_speed_of_the_impact()
    {
        // The box is 1 wide and lands across the corners at -0.2 and 0.2, touching several
        // segments at once, yet it must count as one hit.
        Place("Ground", 0, 0).Add(new EdgeCollider { Points = [new(-5, 0), new(-0.2f, 0), new(0.2f, 0), new(5, 0)] });
        var holder = Place("Holder", 0, 2.5f);
        holder.Add(new Rigidbody());
        var foot = Place("Foot", 0, 0, holder);
        foot.Add(new BoxCollider());
        Contact impact = default;
        // Disabled, and still expected to hear the landing.
        var onBody = holder.Add(new ContactLog { Enabled = false, Entered = contact => impact = contact });
        var onCollider = foot.Add(new ContactLog());
        RunSeconds(3);

        Assert.Equal(["hit Ground"], onBody.Lines);
        Assert.Equal(["hit Ground"], onCollider.Lines);
        // The foot's underside falls 2 metres, from 2 to 0: √(2 × 9.8 × 2) is about 6.3. Y is
        // positive because the ground is seen rising towards the falling body.
        AssertNear(new(0, 6.3f), impact.RelativeVelocity, 0.2f);
        AssertNear(Vector2.UnitY, impact.Normal);
    }

    [Fact]
    public void A_listener_may_change_the_world()
    {
        Ground();
        var crate = Crate(0, 1);
        // From inside the callback this hides one of the touching bodies, makes another, and
        // expects a query to find it at once.
        crate.Object.Add(new ContactLog
        {
            Entered = _ =>
            {
                crate.Object.SetActive(false);
                Crate(10, 10);
                Assert.True(PhysicsWorld.OverlapCircle(new(10, 10), 0.1f, Layers.All, out var _));
            },
        });
        RunSeconds(1);

        Assert.False(crate.Object.IsActive);
    }

    [Fact]
    public void A_body_passes_through_a_trigger_and_both_hear_of_it()
    {
        var gate = Place("Gate", 0, 0);
        gate.Add(new BoxCollider { IsTrigger = true, Size = new(5, 3) });
        var crate = Crate(0, 3);
        var (atGate, atCrate) = (gate.Add(new ContactLog()), crate.Object.Add(new ContactLog()));
        // There is no ground, so the crate has time to fall right out of the gate and both sides
        // also hear it leave.
        RunSeconds(2);

        Assert.Equal(["entered Crate", "left Crate"], atGate.Lines);
        Assert.Equal(["entered Gate", "left Gate"], atCrate.Lines);
    }

    [Fact]
    public void A_sleeping_collider_leaves_a_trigger_when_switched_off_or_destroyed_and_enters_anew_when_switched_on()
    {
        var zone = Place("Zone", 0, 0);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(5, 5) });
        var log = zone.Add(new ContactLog());
        // Without gravity the crate lies still inside the zone and can fall asleep there.
        var collider = Crate(0, 0, falls: false).Object.Require<BoxCollider>();
        RunSeconds(2);

        // Off and on again with no frame between, yet the zone must report both a leaving and a
        // new entry.
        collider.Enabled = false;
        collider.Enabled = true;
        RunSeconds(2);
        collider.Object.Destroy();
        // Destruction waits for the end of a frame, so frames must run before the last leaving can
        // be heard.
        RunFrames(2);

        Assert.Equal(["entered Crate", "left Crate", "entered Crate", "left Crate"], log.Lines);
    }

    [Fact]
    public void A_wall_that_becomes_a_trigger_hears_of_what_was_pressed_against_it()
    {
        var wall = Place("Wall", 0, 0).Add(new BoxCollider());
        var log = wall.Object.Add(new ContactLog());
        // Starts 0.02 above its resting height of 1, so it settles into real contact with the
        // wall.
        Crate(0, 1.02f);
        RunSeconds(2);
        // Solid contact ends and overlap begins: the log must show the parting before the entry.
        wall.IsTrigger = true;
        RunFrames(2);

        Assert.Equal(["hit Crate", "parted Crate", "entered Crate"], log.Lines);
    }

    [Fact]
    public void Layers_that_are_kept_apart_pass_through_each_other()
    {
        PhysicsWorld.KeepLayersApart("Ghost", Layers.Default);
        Ground();
        var (ghost, solid) = (Crate(0, 1), Crate(5, 1));
        // Changed after the crate was made, so the layer must take effect on an existing collider.
        // The other crate shows that the ground still holds.
        ghost.Object.Layer = "Ghost";
        RunSeconds(2);

        Assert.True(ghost.Transform.Position.Y < -5);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 5)]
    public void Slip_is_the_speed_of_the_rim_over_the_ground(float friction, float expectedSlip)
    {
        var ground = Ground();
        var log = ground.Object.Add(new ContactLog());
        Cart(0, out var wheels);
        RunSeconds(1);
        // Swapped while the wheels stand on the ground, so a contact already made has to pick up
        // the new friction.
        ground.Material = new PhysicsMaterial { Friction = friction };
        foreach (var wheel in wheels)
            (wheel.UseMotor, wheel.Motor) = (true, new JointMotor(float.RadiansToDegrees(-10), 40));
        RunSeconds(3);

        // The rim runs at 10 radians per second × 0.5 = 5. Without friction the cart stays put and
        // all of it is slip; with friction the wheels roll and none is.
        Assert.Equal(expectedSlip, log.LastStay.SlipSpeed, 0.1f);
    }
}
