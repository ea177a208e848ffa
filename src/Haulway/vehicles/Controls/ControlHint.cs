using Haulway.Engine;
using Haulway.Engine.Input;

namespace Haulway.Vehicles;

/// <summary>Shows beside an on-screen control the key or button that works it on the player's device.</summary>
public sealed class ControlHint : Component
{
    private static ControllerType s_currentControllerType;

    public enum ControllerType
    {
        None,
        Touchscreen,
        Keyboard,
        PlayStationGamepad,
        XboxGamepad,
    }

    public required SceneObject keyboard { get; init; }

    public required SceneObject playStation { get; init; }

    public required SceneObject xbox { get; init; }

    // The device is chosen once for the run, so that hints never change under the player's eyes.
    protected override void OnCreate()
    {
        if (s_currentControllerType == ControllerType.None)
            s_currentControllerType = PriorityDevice();
        keyboard.SetActive(s_currentControllerType == ControllerType.Keyboard);
        playStation.SetActive(s_currentControllerType == ControllerType.PlayStationGamepad);
        xbox.SetActive(s_currentControllerType == ControllerType.XboxGamepad);
    }

    private static ControllerType PriorityDevice() => InputDevices.Gamepads switch
    {
        [.., { SouthButtonName: "A" }] => ControllerType.XboxGamepad,
        [.., _] => ControllerType.PlayStationGamepad,
        _ => InputDevices.Touchscreen is null ? ControllerType.Keyboard : ControllerType.Touchscreen,
    };
}
