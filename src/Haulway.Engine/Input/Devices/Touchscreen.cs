using System.Numerics;

namespace Haulway.Engine.Input;

/// <summary>The touchscreen: ten slots, of which a new finger takes the first that is free.</summary>
public sealed class Touchscreen
{
    public const int MaxTouches = 10;

    private readonly Touch[] touches = [.. Enumerable.Range(0, MaxTouches).Select(_ => new Touch())];

    public ReadOnlySpan<Touch> Touches => touches;

    public Touch Primary => touches[0];

    /// <summary>A finger landed in this frame.</summary>
    public bool WasPressed => FirstIn(TouchPhase.Began) is not null;

    internal void BeginFrame()
    {
        foreach (var touch in touches)
            touch.BeginFrame();
    }

    /// <summary>Takes a finger's news, unless the finger landed in this frame and has not been seen there yet.</summary>
    internal bool TryReport(long finger, TouchPhase phase, Vector2 position)
    {
        var touch = SlotOf(finger);
        if (touch?.Phase == TouchPhase.Began)
            return false;
        if (phase != TouchPhase.Began)
            touch?.Continue(phase, position);
        else if (touch is null)
            FirstIn(TouchPhase.None)?.Begin(finger, position);
        return true;
    }

    internal void CancelAll()
    {
        foreach (var touch in touches)
        {
            if (touch.IsInProgress)
                touch.Continue(TouchPhase.Cancelled, touch.Position);
        }
    }

    private Touch? SlotOf(long finger)
    {
        foreach (var touch in touches)
        {
            if (touch.IsInProgress && touch.Finger == finger)
                return touch;
        }
        return null;
    }

    private Touch? FirstIn(TouchPhase phase)
    {
        foreach (var touch in touches)
        {
            if (touch.Phase == phase)
                return touch;
        }
        return null;
    }
}
