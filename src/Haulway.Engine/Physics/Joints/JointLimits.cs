namespace Haulway.Engine.Physics;

/// <summary>How far a joint may move: degrees on a hinge, metres on a slider.</summary>
public readonly record struct JointLimits(float Min, float Max)
{
    internal float Middle => (Min + Max) / 2;

    internal LimitState StateAt(float position, float tolerance) =>
        Max - Min < 2 * tolerance ? LimitState.Locked
        : position <= Min + tolerance ? LimitState.AtLower
        : position >= Max - tolerance ? LimitState.AtUpper
        : LimitState.Free;
}
