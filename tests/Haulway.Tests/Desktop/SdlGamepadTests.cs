/*
 * Plugs in a virtual SDL gamepad, moves its controls and checks what the engine's input layer
 * reports. Input travels from SDL's event queue through SdlGamepads to InputDevices, and Pump
 * carries it along, so it must follow each change before anything is asserted.
 */
using Haulway.Desktop;
using Haulway.Engine.Input;
using Haulway.Tests.Engine;
using SDL;
using static SDL.SDL3;

namespace Haulway.Tests.Desktop;

/// <summary>Drives SDL's own virtual gamepad through the same code that a real one goes through.</summary>
public sealed unsafe class SdlGamepadTests : EngineTest
{
    private readonly SdlGamepads gamepads = new();

    [Fact]
    public void A_gamepad_plugged_in_during_play_works_until_it_is_pulled_out()
    {
        SdlGamepads.StartListening();
        // Takes in any real gamepads first, so that the new one is found at index "before".
        Pump();
        var before = InputDevices.Gamepads.Count;
        var id = PlugIn();
        var joystick = SDL_GetJoystickFromID(id);
        var gamepad = InputDevices.Gamepads[before];

        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, true);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        // An eighth of the full swing must count as rest, which is why LeftStickRight is missing
        // from the expected list. On the Y axis above, SDL's negative end is up.
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue / 8);
        Pump();

        Assert.Equal(
            [GamepadControl.North, GamepadControl.RightTrigger, GamepadControl.LeftStickUp],
            Enum.GetValues<GamepadControl>().Where(control => gamepad[control].Value > 0));
        Assert.Equal(1, gamepad[GamepadControl.RightTrigger].Value);

        SDL_DetachVirtualJoystick(id);
        Pump();
        Assert.DoesNotContain(gamepad, InputDevices.Gamepads);
    }

    public override void Dispose()
    {
        SDL_Quit();
        base.Dispose();
    }

    private SDL_JoystickID PlugIn()
    {
        // SDL recognises the layout of the description by its size, given as the version. Buttons
        // are numbered from 0, so the count takes in those before MISC1, North among them.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        Pump();
        return id;
    }

    private void Pump()
    {
        SDL_Event e;
        // The queue is emptied before the frames run, so that they see all the changes together.
        while (SDL_PollEvent(&e))
            gamepads.Handle(e);
        RunFrames();
    }
}
