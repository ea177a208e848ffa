namespace Haulway.Engine.Physics;

/// <summary>Where a joint stands with regard to its limits.</summary>
public enum LimitState
{
    Free,
    AtLower,
    AtUpper,

    /// <summary>The two limits are the same.</summary>
    Locked,
}
