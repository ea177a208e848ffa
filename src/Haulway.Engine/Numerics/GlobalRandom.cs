namespace Haulway.Engine;

/// <summary>The shared random source for the game's rules, seeded from the wall clock on first use.</summary>
public static class GlobalRandom
{
    private static SeededRandom? source;

    private static SeededRandom Source => source ??= new SeededRandom();

    public static void Seed(long seed) => source = new SeededRandom(seed);

    /// <inheritdoc cref="SeededRandom.Next"/>
    public static int Range(int min, int max) => Source.Next(min, max);
}
