/*
 * Checks each kind of joint by what its bodies do: wheels that drive and sag, hinges and sliders
 * that run to their limits, and fixed joints that grip and let go. Tests build a rig, set motors
 * or limits, let time pass, then compare the joint's own readings with the poses of the bodies.
 * Several change a joint that is already running, or hide one of its bodies, because the joint
 * must carry its settings and reference pose through that.
 */
using System.Numerics;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Physics;

public sealed class JointTests : PhysicsTest
{
    [Fact]
    public void A_negative_wheel_speed_drives_to_the_right_and_the_joint_reports_its_torque()
    {
        Ground();
        var cart = Cart(0, out var wheels);
        (wheels[1].UseMotor, wheels[1].Motor) = (true, new JointMotor(-360, 30));
        RunSeconds(1);
        // The cart is still gaining speed after one second, so the motor is giving its full 30.
        Assert.Equal(-30, wheels[1].ReactionTorque, 0.1f);

        RunSeconds(4);
        Assert.Equal(-360, wheels[1].Speed, 1f);
        // One turn per second on a radius of 0.5 covers 2π × 0.5 = π metres.
        AssertNear(new(MathF.PI, 0), cart.Velocity);
    }

    [Fact]
    public void A_wheel_spring_does_not_stiffen_under_load_and_a_bump_stop_ends_its_travel()
    {
        Ground();
        var cart = Cart(0, out var wheels);
        foreach (var wheel in wheels)
            cart.Object.Add(new BumpStopJoint { Anchor = wheel.Anchor, ConnectedBody = wheel.ConnectedBody, Travel = 0.2f });

        // Sag grows about in step with the load: roughly 0.03 for 40 and 0.07 for 100. A mass of
        // 1000 would go far past 0.2 if the bump stop did not hold it there.
        Assert.InRange(SagWith(40), 0.025f, 0.035f);
        Assert.InRange(SagWith(100), 0.06f, 0.08f);
        Assert.InRange(SagWith(1000), 0.19f, 0.21f);

        // Each wheel bears half of the 100, so a preload of 50 times gravity cancels the sag.
        foreach (var wheel in wheels)
            wheel.Preload = 50 * PhysicsWorld.Gravity;
        Assert.Equal(0, SagWith(100), 0.002f);

        // Waits 4 seconds for the springs to settle. Wheel 0 stands for both, as the load is even.
        float SagWith(float mass)
        {
            cart.Mass = mass;
            RunSeconds(4);
            return wheels[0].Separation.Y;
        }
    }

    [Fact]
    public void A_hinge_lifts_anticlockwise_to_its_limit_and_says_where_it_stands()
    {
        var hinge = HingedBed(out var bed);
        // The helper switches limits on but leaves them at their default, which leaves no room to
        // move.
        Assert.Equal(LimitState.Locked, hinge.LimitState);

        hinge.Limits = new JointLimits(0, 60.1f);
        Assert.Equal(new JointLimits(0, 60.1f), hinge.Limits);
        // No time has passed since the limits changed, so the state must follow from the present
        // angle of 0 and the new limits.
        Assert.Equal(LimitState.AtLower, hinge.LimitState);

        hinge.Motor = new JointMotor(30, 1000);
        RunSeconds(1);
        Assert.Equal((LimitState.Free, 30, 30), (hinge.LimitState, MathF.Round(hinge.Angle), MathF.Round(hinge.Speed)));

        // Three seconds at 30 degrees would make 90, so the hinge has run into its upper limit.
        RunSeconds(2);
        Assert.Equal(LimitState.AtUpper, hinge.LimitState);
        Assert.Equal(60, bed.Transform.Rotation, 2f);
    }

    /// <summary>
    /// The tilt of 170 makes the open bed stand at 230, past the half turn where angles wrap round.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(170)]
    public void A_hinge_hidden_while_open_still_knows_where_it_is_shut(float tilt)
    {
        var hinge = HingedBed(out var bed, tilt);
        (hinge.Limits, hinge.Motor) = (new JointLimits(0, 60), new JointMotor(60, 1000));
        RunSeconds(2);
        // Hiding and showing again must not take the open pose as the new zero. The angle has to
        // read 60 afterwards, and the way back has to end at the tilt.
        hinge.Object.SetActive(false);
        hinge.Object.SetActive(true);
        RunFrames(2);
        Assert.Equal(60, hinge.Angle, 2f);

        hinge.Motor = new JointMotor(-60, 1000);
        RunSeconds(2);
        Assert.Equal(tilt, bed.Transform.Rotation, 2f);
    }

    [Fact]
    public void A_slider_tied_to_the_world_moves_its_own_body_against_the_axis_as_far_as_its_limit()
    {
        var bridge = Crate(2000, 5);
        // AutoAnchor ties the joint to where the bridge stands, far from the world's origin. The
        // motor speed of -2 moves the bridge itself by +2 each second.
        var slider = bridge.Object.Add(new SliderJoint
        {
            AutoAnchor = true, UseMotor = true, Motor = new(-2, 1000), UseLimits = true, Limits = new(-3, 1),
        });
        RunSeconds(1);
        AssertNear(new(2002, 5), bridge.Transform.Position);

        RunSeconds(1);
        // Two seconds would bring it to -4, but the lower limit stops it at -3.
        Assert.Equal(-3, slider.Translation, 0.05f);
        Assert.Equal(LimitState.AtLower, slider.LimitState);
    }

    [Fact]
    public void A_fixed_joint_takes_each_body_as_it_lies_and_lets_it_go()
    {
        var hook = Crate(0, 10);
        hook.Object.Add(new FixedJoint { AutoAnchor = true });
        var grip = hook.Object.Add(new FixedJoint { Enabled = false });

        // The tuple below assigns from left to right: AutoAnchor is on while the grip is enabled,
        // so it takes the piece as it lies, and is switched off just after. Each round uses a new
        // piece at another angle.
        foreach (var angle in new[] { 30f, -75f })
        {
            var piece = Crate(1, 8);
            piece.Transform.Rotation = angle;
            (grip.AutoAnchor, grip.ConnectedBody, grip.Enabled, grip.AutoAnchor) = (true, piece, true, false);
            RunSeconds(1);
            AssertNear(new(1, 8), piece.Transform.Position);
            Assert.Equal(angle, piece.Transform.Rotation, 0.5f);

            grip.Enabled = false;
            RunSeconds(1);
            // One second of free fall is about 4.9 metres, from 8 to nearly 3.
            Assert.True(piece.Transform.Position.Y < 4);
        }
    }

    [Fact]
    public void Bodies_collide_again_once_their_joint_is_switched_off()
    {
        // The two boxes overlap by half their width. Joined, they must not push each other apart;
        // once released, they part to a full width of 1.
        var (a, b) = (Crate(0, 0, falls: false), Crate(0.5f, 0, falls: false));
        var joint = a.Object.Add(new FrictionJoint { ConnectedBody = b });
        RunSeconds(1);
        Assert.Equal(0.5f, b.Transform.Position.X - a.Transform.Position.X);

        joint.Enabled = false;
        RunSeconds(1);
        Assert.True(b.Transform.Position.X - a.Transform.Position.X > 0.99f);
    }

    [Fact]
    public void A_joint_waits_for_a_hidden_body_and_follows_a_new_anchor()
    {
        var holder = Crate(0, 10);
        holder.Object.Add(new FixedJoint { AutoAnchor = true });
        var load = Crate(0, -2, holder.Object);
        // Hidden before the joint is made, so the joint has no live body to hold until the load is
        // shown again.
        load.Object.SetActive(false);
        var joint = holder.Object.Add(new FixedJoint { ConnectedBody = load, Anchor = new(0, -2) });
        RunFrames(5);

        load.Object.SetActive(true);
        RunSeconds(1);
        AssertNear(new(0, 8), load.Transform.Position);

        // Moving the anchor down by 1 must pull the load from 8 to 7 while the joint is running.
        joint.Anchor = new Vector2(0, -3);
        RunSeconds(1);
        AssertNear(new(0, 7), load.Transform.Position);
    }

    /// <summary>
    /// Hangs a bed on a chassis that is fixed in the air. The bed's anchor of (-2, 0) undoes its
    /// offset of (2, 0), so the hinge sits at the chassis's centre. The tilt is set after the bed
    /// is attached, so it turns both, and before the fixed joint takes its hold.
    /// </summary>
    private static HingeJoint HingedBed(out Rigidbody bed, float tilt = 0)
    {
        var chassis = Crate(0, 0);
        chassis.Mass = 50;
        bed = Crate(2, 0, chassis.Object);
        chassis.Transform.Rotation = tilt;
        chassis.Object.Add(new FixedJoint { AutoAnchor = true });
        return chassis.Object.Add(
            new HingeJoint { ConnectedBody = bed, ConnectedAnchor = new(-2, 0), UseLimits = true, UseMotor = true });
    }
}
