namespace Haulway.Engine.Input;

/// <summary>One attached gamepad.</summary>
public sealed class Gamepad(string southButtonName) : ControlSet<GamepadControl>
{
    /// <summary>What is printed on the lower face button: "A", "B" or "Cross".</summary>
    public string SouthButtonName { get; } = southButtonName;
}
