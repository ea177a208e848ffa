namespace Haulway.Engine.Input;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
