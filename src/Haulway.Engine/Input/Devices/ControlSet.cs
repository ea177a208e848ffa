namespace Haulway.Engine.Input;

/// <summary>One control for each member of an enumeration: the keys of a keyboard, the buttons of a gamepad.</summary>
public abstract class ControlSet<TName> where TName : struct, Enum
{
    private readonly Dictionary<TName, InputControl> controls =
        Enum.GetValues<TName>().ToDictionary(name => name, _ => new InputControl());

    public InputControl this[TName name] => controls[name];

    internal void BeginFrame()
    {
        foreach (var control in controls.Values)
            control.BeginFrame();
    }

    internal void ReleaseAll()
    {
        foreach (var control in controls.Values)
            control.Value = 0;
    }
}
