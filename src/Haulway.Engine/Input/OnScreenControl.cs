namespace Haulway.Engine.Input;

/// <summary>Base of the pedals and buttons drawn on the screen, which feed actions exactly as keys and gamepads do.</summary>
public abstract class OnScreenControl : Component
{
    private static List<OnScreenControl>? running;

    private float sentValue;

    /// <summary>The name under which the bindings file knows this control, such as "Screen/Accelerator".</summary>
    public required string ControlPath { get; init; }

    private static List<OnScreenControl> Running => running ??= [];

    internal static float ValueOf(string controlPath)
    {
        var strongest = 0f;
        foreach (var control in Running)
        {
            if (control.ControlPath == controlPath)
                strongest = Math.Max(strongest, control.sentValue);
        }
        return strongest;
    }

    /// <summary>The value holds until the next one is sent, or the control is disabled.</summary>
    protected void SendValue(float value) => sentValue = value;

    protected internal override void OnEnable()
    {
        sentValue = 0;
        Running.Add(this);
    }

    protected internal override void OnDisable() => Running.Remove(this);
}
