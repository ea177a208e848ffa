namespace Haulway.Engine.Input;

/// <summary>The controls of a gamepad. Face buttons go by position; a stick is four controls, one for each direction.</summary>
public enum GamepadControl
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
}
