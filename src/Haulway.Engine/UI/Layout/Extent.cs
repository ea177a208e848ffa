namespace Haulway.Engine.UI;

/// <summary>The room something needs along one axis: the least it can do with, and what it would like.</summary>
public readonly record struct Extent(float Min, float Preferred)
{
    /// <summary>How much it can give up.</summary>
    public float Slack => Preferred - Min;

    public static Extent operator +(Extent a, Extent b) => new(a.Min + b.Min, a.Preferred + b.Preferred);

    public static Extent Exactly(float size) => new(size, size);

    public static Extent Max(Extent a, Extent b) => new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred));

    public Extent Clamp(float min, float max) => new(Math.Clamp(Min, min, max), Math.Clamp(Preferred, min, max));

    /// <summary>The size it takes when offered this much.</summary>
    public float Within(float room) => Math.Max(Min, Math.Min(Preferred, room));
}
