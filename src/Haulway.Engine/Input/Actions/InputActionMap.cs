namespace Haulway.Engine.Input;

/// <summary>Actions that are switched on and off together, such as all those of driving.</summary>
public sealed class InputActionMap
{
    public bool IsEnabled { get; private set; }

    internal Dictionary<string, InputAction> Actions { get; } = [];

    public InputAction Action(string name) => Actions[name];

    public void Enable() => IsEnabled = true;

    public void Disable() => IsEnabled = false;
}
