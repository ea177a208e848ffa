/*
 * Drains SDL's queue and sorts the events: keyboard, mouse and touch go to InputFeed, a quit goes
 * to Application, and what no case takes goes to the gamepads. Positions are converted on the way
 * to the engine's pixels, counted up from the bottom. The time of the last left release is kept
 * between events, to tell an echoed press from a real one.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Haulway.Desktop;

/// <summary>Empties the system's event queue once a frame and tells the engine what the player did.</summary>
internal sealed unsafe class SdlEvents(SdlWindow window, SdlGamepads gamepads)
{
    // No finger presses again this soon. A worn switch does, and so does an X11 window manager that replays a quick click.
    private const ulong EchoNanoseconds = 35_000_000;

    /// <summary>
    /// In nanoseconds on the clock of SDL's event timestamps, so compare it only with those.
    /// </summary>
    private ulong lastRelease;

    public static void AttachTouchscreenIfAny()
    {
        using var devices = SDL_GetTouchDevices();
        // If the list is null the comparison is false, and the loop does not run.
        for (var i = 0; i < devices?.Count; i++)
        {
            if (IsScreen(devices[i]))
                InputFeed.AttachTouchscreen();
        }
    }

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.LoseFocus();
                break;
            // Repeats from a held key fail this guard and end in the default case, where the
            // gamepads ignore them.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !e.key.repeat:
                OnKey(e.key.scancode, e.key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(window.PixelAt(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                OnLeftButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.MouseLeftWindow();
                break;
            case SDL_EVENT_FINGER_DOWN:
                OnFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                OnFinger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                OnFinger(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                OnFinger(e.tfinger, TouchPhase.Cancelled);
                break;
            default:
                gamepads.Handle(e);
                break;
        }
    }

    /// <summary>
    /// F11 reaches the window only if Key does not define it, and only on the press, so that one
    /// stroke switches once.
    /// </summary>
    private void OnKey(SDL_Scancode scancode, bool isDown)
    {
        // Scancodes and the engine's keys are both USB's numbers for the places on a keyboard.
        if (Enum.IsDefined((Key)scancode))
            InputFeed.SetKey((Key)scancode, isDown);
        else if (scancode == SDL_Scancode.SDL_SCANCODE_F11 && isDown)
            window.ToggleFullScreen();
    }

    /// <summary>
    /// A second click pressed 20 ms after the last release is dropped; one pressed after 50 ms
    /// counts. The release of a dropped press still goes through and restarts the interval.
    /// </summary>
    private void OnLeftButton(in SDL_MouseButtonEvent button)
    {
        if (!button.down)
            lastRelease = button.timestamp;
        else if (button.clicks > 1 && button.timestamp - lastRelease < EchoNanoseconds)
            return;
        // The position goes ahead of the button, so that the click lands where it was made even if
        // no motion event came before it.
        InputFeed.MoveMouse(window.PixelAt(button.x, button.y));
        InputFeed.SetMouseButton(button.down);
    }

    private void OnFinger(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // SDL gives fingers as fractions of the window from the top left. In a window of 1280x720
        // pixels, (0.25, 0.1) becomes (320, 648).
        if (IsScreen(finger.touchID))
            InputFeed.Touch((long)finger.fingerID, phase, new Vector2(finger.x, 1 - finger.y) * window.PixelSize);
    }

    // A laptop's trackpad reports fingers too, but it moves the mouse.
    private static bool IsScreen(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;
}
