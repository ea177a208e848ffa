namespace Haulway.Engine;

/// <summary>The shared random source for the game's rules, seeded from the wall clock on first use.</summary>
public static class GlobalRandom
{
    private static SeededRandom? source;

    /// <summary>In [0, 1).</summary>
    public static float Value => (float)Source.NextDouble();

    private static SeededRandom Source => source ??= new SeededRandom();

    public static void Seed(long seed) => source = new SeededRandom(seed);

    /// <inheritdoc cref="SeededRandom.Next"/>
    public static int Range(int min, int max) => Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
