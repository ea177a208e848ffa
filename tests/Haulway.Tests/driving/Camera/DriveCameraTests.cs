/*
 * Checks the driving camera in a whole game that a Pilot plays through mouse, touch and gamepad.
 * The camera follows the truck, and the player's zoom and pan come on top of that. The tests read
 * the result from Camera.Main, mostly after a wait, because zoom and glides take time to arrive.
 * Those on gliding call CameraController directly.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Workbench;

namespace Haulway.Tests.Driving;

public sealed class DriveCameraTests
{
    /// <summary>
    /// The point on the screen where gestures begin that are meant for the camera and not for a
    /// control.
    /// </summary>
    private static readonly Vector2 Sky = new(640, 560);

    private static Camera View => Camera.Main!;

    private static Transform Truck => Game.vehicleController!.Transform;

    /// <summary>
    /// How far the camera stands to the right of the truck's pivot, in world units; 0 means that
    /// the truck is not panned away.
    /// </summary>
    private static float Pan => View.Transform.Position.X - Truck.ToWorld(Game.vehicleController!.GetVehiclePivot()).X;

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void Nothing_judders_though_the_frames_do_not_keep_step_with_the_physics(int frameRate)
    {
        using var game = Pilot.Start(Profiles.OnRoad() with { FrameRate = frameRate });
        game.DriveUntil(() => game.TruckKmh > 40);
        var wheel = Truck.Object.GetInChildren<WheelJoint>()!.ConnectedBody!.Transform;
        List<float> roadside = [], cab = [], tyre = [], stepped = [];
        // M31 is the x translation of a matrix, so each list gets one screen position per frame.
        // The first three use what is drawn, blended between physics steps; stepped uses the bare
        // position of the last step and proves that the measure finds judder where there is some.
        game.FramePlayed += () =>
        {
            roadside.Add(View.WorldToScreen(Vector2.Zero).X);
            cab.Add(View.ToScreen(Truck.DrawnMatrix).M31);
            tyre.Add(View.ToScreen(wheel.DrawnMatrix).M31);
            stepped.Add(View.WorldToScreen(Truck.Position).X);
        };

        game.Wait(1.5);

        Assert.All([roadside, cab, tyre], pixels => Assert.InRange(Judder(pixels), 0, 0.5f));
        Assert.True(Judder(stepped) > 10, "Without the blending between steps there would be judder to find.");

        // The most that the movement in one frame differs from that in the next.
        static float Judder(List<float> pixels) =>
            pixels.Skip(2).Select((x, i) => MathF.Abs(x - 2 * pixels[i + 1] + pixels[i])).Max();
    }

    [Fact]
    public void Wheel_pinch_and_stick_all_zoom_between_4_and_6()
    {
        using var game = Pilot.Start(Profiles.OnRoad());

        // The checks build on one another. Zoom starts at 4 and a notch adds 0.1, so three give
        // 4.3; forty would give 8.3 and stop at the limit of 6.
        Assert.Equal(4.3f, SizeAfter(game.MoveMouse(Sky).Wheel(-3)), 0.001f);
        Assert.Equal(6, SizeAfter(game.Wheel(-40)));
        Assert.Equal(4, SizeAfter(game.Pinch(Sky, 100, 600)));
        Assert.Equal(6, SizeAfter(game.Pinch(Sky, 600, 100)));
        Assert.Equal(4, SizeAfter(game.Push(GamepadControl.RightStickUp).Wait(1)));

        static float SizeAfter(Pilot game)
        {
            game.Wait(1);
            return View.Size;
        }
    }

    [Fact]
    public void The_world_follows_a_drag_until_the_truck_reaches_the_edge_of_the_view()
    {
        using var game = Pilot.Start(Profiles.OnRoad()).Wait(1);

        game.Drag(Sky, Sky - new Vector2(180, 0));
        // At the starting zoom 90 pixels make one unit, so a drag of 180 pans by 2.
        Assert.Equal(2, Pan, tolerance: 0.05f);

        game.Swipe(Sky, Sky - new Vector2(600, 0));
        // The pan ends where the left edge of the view meets the left edge of the truck, which
        // therefore stays in sight.
        Assert.Equal(View.View.XMin, SpriteRenderer.WorldBoundsIn(Truck.Object)!.Value.XMin, tolerance: 0.1f);
    }

    [Fact]
    public void A_long_rig_can_be_panned_to_the_far_end_of_its_trailer()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Aurok", "Longmere")));

        game.Push(GamepadControl.RightStickLeft).Wait(3);

        // With a trailer the limit lies further back: the middle of the view can reach the
        // trailer's rear end.
        Assert.Equal(SpriteRenderer.WorldBoundsIn(Game.trailer!.Object)!.Value.XMin, View.Transform.Position.X, tolerance: 0.3f);
    }

    [Fact]
    public void What_begins_on_a_pedal_does_not_move_the_camera()
    {
        using var game = Pilot.Start(Profiles.OnRoad()).Wait(1);
        var pedal = game.PointOf("Brake");

        // The drag ends on the sky, where one of its own would pan, so it is the start that
        // decides. Five notches elsewhere would have zoomed to 4.5.
        game.Swipe(pedal, pedal + new Vector2(40, 0)).Drag(pedal, Sky).Wheel(-5).Wait(0.5);

        Assert.Equal((0, 4), (MathF.Round(Pan, 1), View.Size));
    }

    [Fact]
    public void The_camera_glides_to_another_target_and_comes_back_with_the_players_zoom()
    {
        // Five notches set the player's zoom to 4.5, which has to survive the visit to the other
        // target.
        using var game = Pilot.Start(Profiles.OnRoad()).MoveMouse(Sky).Wheel(-5).Wait(1);
        var (controller, start) = (CameraController.instance, View.Transform.Position);
        var (other, offset) = (Scenes.Active.Add("Other").Transform, controller.offset);
        other.Position = start + new Vector2(10, 0);

        controller.SetTarget(other, size: 5, Vector2.Zero);
        game.Wait(0.25);
        // After a quarter of a second the glide is about halfway along its 10 units; by 0.55
        // seconds it has arrived exactly.
        Assert.Equal(start.X + 5, View.Transform.Position.X, tolerance: 1);
        game.Wait(0.3);
        Assert.Equal((other.Position, 5), (View.Transform.Position, View.Size));

        // The size of 4 asked for here gives way to the player's 4.5, since the truck's own camera
        // behaviour is handed back with the target.
        controller.SetTarget(Truck, size: 4, offset, Game.vehicleCameraBehaviour, isSmooth: false);
        // Set after SetTarget, the new offset must still count: the camera ends one unit above
        // where it started.
        controller.offset += Vector2.UnitY;
        game.Wait(0.6);
        Assert.Equal(4.5f, View.Size, 0.001f);
        Assert.Equal(0, Vector2.Distance(start + Vector2.UnitY, View.Transform.Position), 0.05f);
    }

    [Fact]
    public void An_offset_counts_in_whichever_frame_of_a_glide_it_is_set()
    {
        using var game = Pilot.Start(Profiles.OnRoad() with { FrameRate = 30 });
        var (controller, offset) = (CameraController.instance, CameraController.instance.offset);

        // At 30 frames a second, 12 to 19 frames are 0.4 to 0.63 seconds, so the offset is taken
        // back at moments from late in a glide to after its end. A change lost in any round would
        // show in the final sum.
        for (var frames = 12; frames < 20; frames++)
        {
            controller.offset += Vector2.UnitY;
            game.Frames(frames);
            controller.offset -= Vector2.UnitY;
            game.Wait(0.7);
        }

        Assert.Equal(offset.Y, controller.offset.Y, 0.001f);
    }
}
