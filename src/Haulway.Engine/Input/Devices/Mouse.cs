using System.Numerics;

namespace Haulway.Engine.Input;

/// <summary>The mouse. Positions are in pixels from the window's lower left corner.</summary>
public sealed class Mouse
{
    public Vector2 Position { get; private set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Notches the wheel turned since the last frame, positive away from the player.</summary>
    public float Wheel { get; internal set; }

    /// <summary>False before the first movement and after the cursor has left, when nothing should look hovered.</summary>
    public bool IsOverWindow { get; internal set; }

    public InputControl Left { get; } = new();

    internal void BeginFrame()
    {
        Delta = Vector2.Zero;
        Wheel = 0;
        Left.BeginFrame();
    }

    /// <summary>Moves, unless the button changed in this frame: a click must be seen where it was made.</summary>
    internal bool TryMove(Vector2 position)
    {
        if (Left.HasChanged)
            return false;
        if (IsOverWindow || Left.IsPressed)
            Delta += position - Position;
        Position = position;
        IsOverWindow = true;
        return true;
    }

    internal bool TrySetButton(float value)
    {
        if (!Left.TrySet(value))
            return false;

        // The way to the place of a press is no part of the drag that follows it.
        if (Left.WasPressed)
            Delta = Vector2.Zero;
        return true;
    }
}
