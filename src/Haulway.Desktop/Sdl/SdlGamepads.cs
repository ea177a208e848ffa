/*
 * Maps SDL's joystick IDs to the engine's Gamepad objects. SdlEvents passes events in; an added
 * pad is opened and attached, a removed one detached and closed, and buttons and axes are reported
 * only for pads in the map. Buttons report 0 or 1, while an axis is split into one control for
 * each direction, from 0 to 1. SDL also announces pads that were plugged in before StartListening,
 * so nothing here scans for them.
 */
using Haulway.Engine;
using Haulway.Engine.Input;
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Haulway.Desktop;

/// <summary>Opens gamepads as they are plugged in and reports their controls to the engine.</summary>
internal sealed unsafe class SdlGamepads
{
    // Worn sticks and triggers do not rest at zero.
    private const float StickDeadZone = 0.2f;
    private const float TriggerDeadZone = 0.05f;
    /// <summary>
    /// SDL's motor speeds run up to 0xFFFF, so the heavy motor gets about 75% and the light one
    /// 37.5%.
    /// </summary>
    private const ushort HeavyMotorSpeed = 0xC000;
    private const ushort LightMotorSpeed = 0x6000;

    /// <summary>
    /// SDL's own handles are not kept here but looked up by ID when needed.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, Gamepad> gamepads = [];

    public static void StartListening()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Gamepads will not work: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(e.gdevice.which);
                break;
            // Removing the entry is part of the guard, so a pad that never opened is passed over.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when gamepads.Remove(e.gdevice.which, out var gamepad):
                InputFeed.Detach(gamepad);
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when gamepads.TryGetValue(e.gbutton.which, out var gamepad) && ControlOf(e.gbutton.Button) is { } control:
                InputFeed.SetGamepadControl(gamepad, control, e.gbutton.down ? 1 : 0);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when gamepads.TryGetValue(e.gaxis.which, out var gamepad):
                // The lowest reading, -32768, comes out just below -1; Beyond clamps it.
                MoveAxis(gamepad, e.gaxis.Axis, (float)e.gaxis.value / short.MaxValue);
                break;
        }
    }

    public void Rumble(TimeSpan duration)
    {
        foreach (var id in gamepads.Keys)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(id), HeavyMotorSpeed, LightMotorSpeed, (uint)duration.TotalMilliseconds);
    }

    private void Open(SDL_JoystickID id)
    {
        var handle = SDL_OpenGamepad(id);
        // A pad that will not open stays out of the map, so its later events are ignored.
        if (handle is null)
            return;
        // The name follows the label printed on the south button; labels other than a cross or B
        // count as A.
        var gamepad = new Gamepad(SDL_GetGamepadButtonLabel(handle, SDL_GAMEPAD_BUTTON_SOUTH) switch
        {
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CROSS => "Cross",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_B => "B",
            _ => "A",
        });
        // A second announcement of the same ID attaches nothing.
        if (gamepads.TryAdd(id, gamepad))
            InputFeed.Attach(gamepad);
    }

    /// <summary>
    /// Both directions of a stick are set on every move, so swinging from right to left also lets
    /// go of right. SDL counts a stick's Y downwards, hence Down as the plus side. A trigger has no
    /// minus side, which also picks its smaller dead zone.
    /// </summary>
    private static void MoveAxis(Gamepad gamepad, SDL_GamepadAxis axis, float value)
    {
        (GamepadControl Plus, GamepadControl? Minus) controls = axis switch
        {
            SDL_GAMEPAD_AXIS_LEFTX => (GamepadControl.LeftStickRight, GamepadControl.LeftStickLeft),
            SDL_GAMEPAD_AXIS_LEFTY => (GamepadControl.LeftStickDown, GamepadControl.LeftStickUp),
            SDL_GAMEPAD_AXIS_RIGHTX => (GamepadControl.RightStickRight, GamepadControl.RightStickLeft),
            SDL_GAMEPAD_AXIS_RIGHTY => (GamepadControl.RightStickDown, GamepadControl.RightStickUp),
            SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (GamepadControl.LeftTrigger, null),
            _ => (GamepadControl.RightTrigger, null),
        };
        var deadZone = controls.Minus is null ? TriggerDeadZone : StickDeadZone;
        InputFeed.SetGamepadControl(gamepad, controls.Plus, Beyond(deadZone, value));
        if (controls.Minus is { } minus)
            InputFeed.SetGamepadControl(gamepad, minus, Beyond(deadZone, -value));
    }

    /// <summary>
    /// Rescales what lies past the dead zone, so that a control starts from 0 without a jump. With
    /// a zone of 0.2, 0.2 gives 0, 0.6 gives 0.5 and 1 gives 1; negative values give 0.
    /// </summary>
    private static float Beyond(float deadZone, float value) => Math.Clamp((value - deadZone) / (1 - deadZone), 0, 1);

    /// <summary>
    /// Null marks a button the game does not use, and Handle then drops its event.
    /// </summary>
    private static GamepadControl? ControlOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => GamepadControl.South,
        SDL_GAMEPAD_BUTTON_EAST => GamepadControl.East,
        SDL_GAMEPAD_BUTTON_WEST => GamepadControl.West,
        SDL_GAMEPAD_BUTTON_NORTH => GamepadControl.North,
        SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadControl.DpadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadControl.DpadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadControl.DpadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadControl.DpadRight,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadControl.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadControl.RightShoulder,
        _ => null,
    };
}
