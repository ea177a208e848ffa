using System.Numerics;

namespace Haulway.Engine.Input;

/// <summary>
/// Where the host reports what the player does. Reports take effect in order at the start of the next frame. One that would
/// hide an earlier one from the game, such as the release of a key pressed in the same frame, waits a frame longer.
/// </summary>
public static class InputFeed
{
    private static Queue<Report>? reports;

    private static Queue<Report> Reports => reports ??= new();

    public static void SetKey(Key key, bool isDown) => Set(InputDevices.Keyboard[key], isDown ? 1 : 0);

    public static void SetGamepadControl(Gamepad gamepad, GamepadControl control, float value) => Set(gamepad[control], value);

    public static void MoveMouse(Vector2 position) => Reports.Enqueue(new(Kind.MouseMoved) { Position = position });

    public static void SetMouseButton(bool isDown) => Reports.Enqueue(new(Kind.MouseButton) { Value = isDown ? 1 : 0 });

    public static void TurnWheel(float notches) => Reports.Enqueue(new(Kind.Wheel) { Value = notches });

    public static void MouseLeftWindow() => Reports.Enqueue(new(Kind.MouseLeft));

    public static void Touch(long finger, TouchPhase phase, Vector2 position)
    {
        AttachTouchscreen();
        Reports.Enqueue(new(Kind.Touch) { Finger = finger, Phase = phase, Position = position });
    }

    /// <summary>Lets go of everything: a window without the focus never hears of the releases.</summary>
    public static void LoseFocus() => Reports.Enqueue(new(Kind.FocusLost));

    public static void AttachTouchscreen() => InputDevices.Touchscreen ??= new();

    public static void Attach(Gamepad gamepad) => InputDevices.AttachedGamepads.Add(gamepad);

    public static void Detach(Gamepad gamepad) => InputDevices.AttachedGamepads.Remove(gamepad);

    internal static void BeginFrame()
    {
        InputDevices.BeginFrame();
        var isFirst = true;
        while (Reports.TryPeek(out var report) && TryApply(report, isFirst))
        {
            Reports.Dequeue();
            isFirst = false;
        }
        InputActions.UpdateAll();
    }

    private static void Set(InputControl control, float value) =>
        Reports.Enqueue(new(Kind.Control) { Control = control, Value = value });

    private static bool TryApply(in Report report, bool isFirstOfFrame)
    {
        switch (report.Kind)
        {
            case Kind.Control:
                // A detached gamepad gets no new frames, so what it still reports must not wait for one.
                return report.Control!.TrySet(report.Value) || isFirstOfFrame;
            case Kind.MouseMoved:
                return InputDevices.Mouse.TryMove(report.Position);
            case Kind.MouseButton:
                return InputDevices.Mouse.TrySetButton(report.Value);
            case Kind.Touch:
                return InputDevices.Touchscreen!.TryReport(report.Finger, report.Phase, report.Position);
            case Kind.Wheel:
                InputDevices.Mouse.Wheel += report.Value;
                return true;
            case Kind.MouseLeft when !InputDevices.Mouse.Left.HasChanged:
                InputDevices.Mouse.IsOverWindow = false;
                return true;
            case Kind.FocusLost when isFirstOfFrame:
                InputDevices.ReleaseAll();
                return true;
            default:
                return false;
        }
    }

    private enum Kind
    {
        Control,
        MouseMoved,
        MouseButton,
        MouseLeft,
        Wheel,
        Touch,
        FocusLost,
    }

    private readonly record struct Report(Kind Kind)
    {
        public InputControl? Control { get; init; }
        public float Value { get; init; }
        public Vector2 Position { get; init; }
        public long Finger { get; init; }
        public TouchPhase Phase { get; init; }
    }
}
