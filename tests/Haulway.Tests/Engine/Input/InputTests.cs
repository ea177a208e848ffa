/*
 * Feeds raw key, mouse, touch and gamepad events into the engine and checks what devices and
 * actions report frame by frame. Events wait until a frame runs, and a press and its release are
 * shown in separate frames, so the tests queue several at once and then step through them. Most
 * use the actions loaded from the shipped bindings in the constructor; the last one writes faulty
 * bindings of its own.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Input;

namespace Haulway.Tests.Engine;

public sealed class InputTests : EngineTest
{
    private readonly InputActions actions;

    public InputTests()
    {
        // The base constructor has just reset the engine's statics, so the processor is registered
        // anew for each test, and before Load, which looks processors up by name.
        InputActions.RegisterProcessor("Sensitivity", amount => new Haulway.Vehicles.SensitivityInputProcessor(amount));
        actions = InputActions.Load("input.yaml");
        actions.Enable();
    }

    [Fact]
    public void Taps_shorter_than_a_frame_are_each_performed()
    {
        var shifts = 0;
        actions.Action("GearUp").Performed += () => shifts++;
        for (var tap = 0; tap < 3; tap++)
        {
            InputFeed.SetKey(Key.E, true);
            InputFeed.SetKey(Key.E, false);
        }

        // Three taps are six changes; at one change a frame, ten frames are enough to play them
        // all.
        RunFrames(10);

        Assert.Equal(3, shifts);
        Assert.False(actions.Action("GearUp").IsPressed);
    }

    [Fact]
    public void A_quick_click_is_seen_where_it_was_made_and_released_a_frame_later()
    {
        var mouse = InputDevices.Mouse;
        InputFeed.MoveMouse(new(10, 10));
        InputFeed.MoveMouse(new(100, 50));
        InputFeed.SetMouseButton(true);
        InputFeed.SetMouseButton(false);
        InputFeed.MoveMouse(new(900, 500));

        RunFrames();
        // The two moves before the press are taken together, but the one after the release waits.
        // Otherwise the click would be seen at (900, 500).
        Assert.Equal((true, new Vector2(100, 50), Vector2.Zero), (InputDevices.WasPointerPressed, mouse.Position, mouse.Delta));
        RunFrames();
        Assert.Equal((true, new Vector2(100, 50)), (mouse.Left.WasReleased, mouse.Position));
        RunFrames();
        // The waiting move arrives now: from (100, 50) to (900, 500) is (800, 450).
        Assert.Equal(new Vector2(800, 450), mouse.Delta);
    }

    [Fact]
    public void A_finger_keeps_its_slot_and_goes_through_every_phase_however_short_its_touch()
    {
        InputFeed.Touch(70, TouchPhase.Began, new(10, 10));
        InputFeed.Touch(81, TouchPhase.Began, new(200, 10));
        InputFeed.Touch(70, TouchPhase.Ended, new(10, 10));
        InputFeed.Touch(81, TouchPhase.Moved, new(205, 10));
        InputFeed.Touch(81, TouchPhase.Moved, new(212, 10));
        var (first, second) = (InputDevices.Touchscreen!.Touches[0], InputDevices.Touchscreen.Touches[1]);

        RunFrames();
        Assert.Equal((TouchPhase.Began, TouchPhase.Began), (first.Phase, second.Phase));
        RunFrames();
        // Both moves of the second finger fall into this frame, so its delta runs from 200 to 212.
        // The first finger's end was held back until its beginning had been seen.
        Assert.Equal((TouchPhase.Ended, TouchPhase.Moved, new Vector2(12, 0)), (first.Phase, second.Phase, second.Delta));
        RunFrames();
        // The second finger stays in slot 1 although slot 0 is free again.
        Assert.Equal((TouchPhase.None, TouchPhase.Stationary, Vector2.Zero), (first.Phase, second.Phase, second.Delta));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything()
    {
        InputFeed.SetKey(Key.A, true);
        InputFeed.SetMouseButton(true);
        InputFeed.Touch(1, TouchPhase.Began, Vector2.One);
        InputFeed.LoseFocus();

        // The presses were queued before the focus was lost, so the first frame may still show
        // them; by the second they are let go, and the touch ends as cancelled.
        RunFrames(2);

        Assert.Equal(0, actions.Action("Brake").Value);
        Assert.False(InputDevices.Mouse.Left.IsPressed);
        Assert.Equal(TouchPhase.Cancelled, InputDevices.Touchscreen!.Primary.Phase);
    }

    [Fact]
    public void A_gamepad_pulled_out_in_mid_press_leaves_nothing_held_and_nothing_stuck_behind_it()
    {
        var gamepad = new Gamepad("A");
        InputFeed.Attach(gamepad);
        InputFeed.SetGamepadControl(gamepad, GamepadControl.RightTrigger, 0.7f);
        RunFrames();
        Assert.Equal(0.7f, actions.Action("Accelerate").Value);

        // The trigger's release is still waiting when the gamepad is detached. It must neither
        // leave the action at 0.7 nor hold up the key that is queued after it.
        InputFeed.SetGamepadControl(gamepad, GamepadControl.RightTrigger, 0);
        InputFeed.Detach(gamepad);
        InputFeed.SetKey(Key.Space, true);
        RunFrames(2);

        Assert.Equal(0, actions.Action("Accelerate").Value);
        Assert.True(actions.Action("Grab").IsPressed);
    }

    [Fact]
    public void A_disabled_map_rests_and_a_key_held_meanwhile_is_no_press_when_it_wakes()
    {
        var (vehicle, modeChanges) = (actions.Map("Vehicle"), 0);
        vehicle.Action("GearboxModeUp").Performed += () => modeChanges++;
        vehicle.Disable();
        InputFeed.SetKey(Key.W, true);
        InputFeed.SetKey(Key.D, true);
        RunFrames();
        Assert.Equal(0, vehicle.Action("Accelerate").Value);
        // Move is outside the disabled map and still sees both keys, which shows that the zero
        // above comes from the map and not from missing input.
        Assert.Equal(Vector2.Normalize(new(1, 1)), actions.Action("Move").Vector);

        vehicle.Enable();
        RunFrames();

        // On waking, a held key counts at once as a value but not as a press, so the gearbox mode
        // stays as it was.
        Assert.Equal((0, 1), (modeChanges, vehicle.Action("Accelerate").Value));
    }

    [Fact]
    public void A_processor_limits_how_fast_a_value_rises_and_falls()
    {
        float[] Record(bool isDown)
        {
            InputFeed.SetKey(Key.A, isDown);
            return [.. Enumerable.Range(0, 3).Select(_ =>
            {
                RunFrames(1, frameRate: 25);
                return MathF.Round(actions.Action("Brake").Value, 3);
            })];
        }

        // A frame at 25 a second lasts 0.04 s and the value moves by 0.4, so by 10 a second,
        // stopping at 1 and 0. The second call goes on from the 1 that the first one left, so
        // their order matters.
        Assert.Equal([0.4f, 0.8f, 1], Record(isDown: true));
        Assert.Equal([0.6f, 0.2f, 0], Record(isDown: false));
    }

    [Theory]
    [InlineData("controls: [Keyboard/Spcae]", "unknown name \"Spcae\"")]
    [InlineData("controls: [Wheel/Left]", "unknown control \"Wheel/Left\"")]
    [InlineData("{ controls: [], processor: { name: Smooth, amount: 1 } }", "expected one of Sensitivity")]
    public void A_mistake_in_the_bindings_is_reported_with_its_line(string action, string complaint)
    {
        // The constructor has loaded the shipped bindings by now, so moving the folder affects
        // only the file below. The action stands on its third line, hence the 3 in the message.
        ContentFolder.Root = Application.DataFolder;
        File.WriteAllText(Path.Combine(ContentFolder.Root, "keys.yaml"), $"Vehicle:\n  Horn:\n    {action}\n");

        var error = Assert.Throws<ContentException>(() => InputActions.Load("keys.yaml"));

        Assert.StartsWith("content/keys.yaml:3:", error.Message);
        Assert.Contains(complaint, error.Message);
    }
}
