namespace Haulway.Engine.Graphics;

/// <summary>The bounds that each particle draws a value of its own from. A single number stands for both.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Draw(SeededRandom random) => Min + (Max - Min) * (float)random.NextDouble();
}
