using System.Numerics;

namespace Haulway.Engine.Input;

/// <summary>A slot of the touchscreen, which one finger keeps from landing to lifting. Positions are as the mouse's.</summary>
public sealed class Touch
{
    public TouchPhase Phase { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>How far the finger moved since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The <see cref="Time.Real"/> at which the finger landed.</summary>
    public double StartTime { get; private set; }

    public bool IsInProgress => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    internal long Finger { get; private set; }

    internal void BeginFrame()
    {
        Phase = IsInProgress ? TouchPhase.Stationary : TouchPhase.None;
        Delta = Vector2.Zero;
    }

    internal void Begin(long finger, Vector2 position)
    {
        Finger = finger;
        Position = position;
        Phase = TouchPhase.Began;
        StartTime = Time.Real;
    }

    internal void Continue(TouchPhase phase, Vector2 position)
    {
        Delta += position - Position;
        Position = position;
        Phase = phase;
    }
}
