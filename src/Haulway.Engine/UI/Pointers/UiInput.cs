using System.Numerics;
using Haulway.Engine.Input;

namespace Haulway.Engine.UI;

/// <summary>
/// Turns the mouse and the fingers into events, each sent to the nearest listener at or above the element it hits.
/// </summary>
public static class UiInput
{
    private static Pointer? mouse;
    private static Pointer[]? fingers;
    private static Scene? suspendedIn;
    private static SceneObject? selected;

    /// <summary>
    /// While false, no pointer reaches the interface. A new scene starts with it true, and one that is being left takes no more
    /// taps: a second finger could send the player somewhere else with half of the first one's work done.
    /// </summary>
    public static bool Enabled
    {
        get => suspendedIn != Scenes.Active && !Scenes.IsLoading;
        set => suspendedIn = value ? null : Scenes.Active;
    }

    /// <summary>The control pressed last. A press anywhere else clears it.</summary>
    public static SceneObject? Selected
    {
        get => selected is { IsActiveInScene: true } ? selected : null;
        set => selected = value;
    }

    internal static Control? HoveredControl { get; private set; }

    private static Pointer Mouse => mouse ??= new();

    /// <summary>One for each slot of the touchscreen.</summary>
    private static ReadOnlySpan<Pointer> Fingers => fingers ??= NewFingers();

    public static bool IsOverUi(Vector2 screenPoint) => HitTest(screenPoint) is not null;

    /// <summary>The frontmost element that catches a pointer at this pixel of the window.</summary>
    public static Element? HitTest(Vector2 screenPoint)
    {
        var canvases = Canvas.BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].HitTest(screenPoint) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Who would hear an event of this kind that lands on the element.</summary>
    public static T? ListenerOf<T>(Element? element) where T : class
    {
        for (var current = element?.Object; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T listener && components[i].IsRunning)
                    return listener;
            }

            // A popup does not pass its events on to the screen that happens to hold it.
            if (current.Get<Canvas>() is not null)
                break;
        }
        return null;
    }

    internal static void Frame()
    {
        FollowMouse(InputDevices.Mouse);
        HoveredControl = Mouse.IsDown ? null : ListenerOf<Control>(Mouse.Target);
        if (InputDevices.Touchscreen is not { } touchscreen)
            return;
        for (var slot = 0; slot < Fingers.Length; slot++)
            FollowFinger(Fingers[slot], touchscreen.Touches[slot]);
    }

    private static Pointer[] NewFingers() => [.. Enumerable.Range(0, Touchscreen.MaxTouches).Select(_ => new Pointer())];

    private static void FollowMouse(Mouse device)
    {
        if (!Enabled)
        {
            Mouse.Leave();
            return;
        }

        Mouse.MoveTo(device.Position, device.IsOverWindow);
        if (device.Left.WasPressed)
            Mouse.Press();
        else if (Mouse.IsDown && !device.Left.IsPressed)
            Mouse.Release();
        if (device.Wheel != 0 && ListenerOf<IWheelListener>(Mouse.Target) is { } listener)
            Callbacks.Run((listener, notches: device.Wheel), static wheel => wheel.listener.OnWheel(wheel.notches));
    }

    private static void FollowFinger(Pointer finger, Touch touch)
    {
        if (!Enabled || touch.Phase is TouchPhase.None or TouchPhase.Cancelled)
        {
            finger.Leave();
            return;
        }

        finger.MoveTo(touch.Position, isOverWindow: true);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        else if (touch.Phase == TouchPhase.Ended && finger.IsDown)
            finger.Release();
    }
}
