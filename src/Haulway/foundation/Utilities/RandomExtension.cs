using Haulway.Engine;

namespace Vantrel.RandomExtension;

/// <summary>Draws from a seeded generator, for results that must repeat.</summary>
public static class RandomExtension
{
    public static float NextFloat(this SeededRandom random) => (float)random.NextDouble();

    public static float NextFloat(this SeededRandom random, float min, float max) => (max - min) * random.NextFloat() + min;

    public static T GetRandomObject<T>(this SeededRandom random, IList<T> list) => list[random.Next(0, list.Count)];
}
