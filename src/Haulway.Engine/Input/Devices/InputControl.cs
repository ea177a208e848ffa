namespace Haulway.Engine.Input;

/// <summary>A key, button, trigger or one direction of a stick: a value from 0 to 1 that holds for the whole frame.</summary>
public sealed class InputControl
{
    internal const float PressPoint = 0.5f;

    private bool wasDownLastFrame;

    public float Value { get; internal set; }

    public bool IsPressed => Value >= PressPoint;

    /// <summary>The press began in this frame.</summary>
    public bool WasPressed => IsPressed && !wasDownLastFrame;

    /// <summary>The press ended in this frame.</summary>
    public bool WasReleased => !IsPressed && wasDownLastFrame;

    internal bool HasChanged => IsPressed != wasDownLastFrame;

    internal void BeginFrame() => wasDownLastFrame = IsPressed;

    /// <summary>Takes the value, unless that would undo a press or release that no frame has seen yet.</summary>
    internal bool TrySet(float value)
    {
        if (HasChanged && value >= PressPoint != IsPressed)
            return false;
        Value = value;
        return true;
    }
}
