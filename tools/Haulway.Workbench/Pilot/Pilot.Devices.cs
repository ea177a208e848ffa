using System.Numerics;
using Haulway.Engine.Input;

namespace Haulway.Workbench;

// The pilot's hands. Points are pixels from the lower left corner. Each action plays on until the game has seen it.
public sealed partial class Pilot
{
    private const int DragFrames = 8;

    private Gamepad? gamepad;

    public Pilot Hold(params ReadOnlySpan<Key> keys) => SetKeys(keys, isDown: true);

    public Pilot Release(params ReadOnlySpan<Key> keys) => SetKeys(keys, isDown: false);

    /// <summary>Presses and releases each key in turn.</summary>
    public Pilot Press(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Hold(key).Release(key);
        return this;
    }

    public Pilot HoldFor(double seconds, Key key) => Hold(key).Wait(seconds).Release(key);

    public Pilot PlugInGamepad(string southButtonName = "A")
    {
        InputFeed.Attach(gamepad = new Gamepad(southButtonName));
        return Frames();
    }

    public Pilot UnplugGamepad()
    {
        if (gamepad is not null)
            InputFeed.Detach(gamepad);
        gamepad = null;
        return Frames();
    }

    /// <summary>Switches to another window, with whatever is held still down.</summary>
    public Pilot LoseFocus()
    {
        InputFeed.LoseFocus();
        return Frames();
    }

    /// <summary>Holds a gamepad's control at a value until it is set again; a gamepad is plugged in if there is none.</summary>
    public Pilot Push(GamepadControl control, float value = 1)
    {
        if (gamepad == null)
            PlugInGamepad();
        InputFeed.SetGamepadControl(gamepad!, control, value);
        return Frames();
    }

    public Pilot Press(GamepadControl control) => Push(control).Push(control, 0);

    public Pilot MoveMouse(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        return Frames();
    }

    public Pilot MouseDown(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        InputFeed.SetMouseButton(true);
        return Frames();
    }

    public Pilot MouseUp()
    {
        InputFeed.SetMouseButton(false);
        return Frames();
    }

    /// <summary>Clicks a point, whatever is there, and lets the result appear.</summary>
    public Pilot TapAt(Vector2 point) => MouseDown(point).MouseUp().Frames();

    public Pilot Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        MouseDown(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
        return MouseUp();
    }

    /// <summary>Turns the wheel a notch a frame; positive is away from the player.</summary>
    public Pilot Wheel(int notches)
    {
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            InputFeed.TurnWheel(Math.Sign(notches));
            Frames();
        }
        return this;
    }

    public Pilot FingerDown(int finger, Vector2 point) => Finger(finger, TouchPhase.Began, point);

    public Pilot FingerMove(int finger, Vector2 point) => Finger(finger, TouchPhase.Moved, point);

    public Pilot FingerUp(int finger, Vector2 point) => Finger(finger, TouchPhase.Ended, point);

    public Pilot Swipe(Vector2 from, Vector2 to, int finger = 0)
    {
        FingerDown(finger, from);
        for (var frame = 1; frame <= DragFrames; frame++)
            FingerMove(finger, Vector2.Lerp(from, to, (float)frame / DragFrames));
        return FingerUp(finger, to);
    }

    /// <summary>Two fingers side by side, which go from one distance apart to another.</summary>
    public Pilot Pinch(Vector2 center, float fromGap, float toGap)
    {
        BothFingers(TouchPhase.Began, fromGap);
        for (var frame = 1; frame <= DragFrames; frame++)
            BothFingers(TouchPhase.Moved, float.Lerp(fromGap, toGap, (float)frame / DragFrames));
        return BothFingers(TouchPhase.Ended, toGap);

        Pilot BothFingers(TouchPhase phase, float gap)
        {
            InputFeed.Touch(0, phase, center - Vector2.UnitX * gap / 2);
            return Finger(1, phase, center + Vector2.UnitX * gap / 2);
        }
    }

    private Pilot Finger(int finger, TouchPhase phase, Vector2 point)
    {
        InputFeed.Touch(finger, phase, point);
        return Frames();
    }

    private Pilot SetKeys(ReadOnlySpan<Key> keys, bool isDown)
    {
        foreach (var key in keys)
            InputFeed.SetKey(key, isDown);
        return Frames();
    }
}
