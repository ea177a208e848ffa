/*
 * Extends Random with even, weighted and one-in-so-many draws.
 */
namespace Haulway.Workbench;

/// <summary>The draws that the endurance runs make.</summary>
internal static class RandomPicks
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Gives each choice an exponential waiting time and takes the shortest: weight 2 beats 0.2 ten
    /// times in eleven.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weightOf) =>
        choices.MinBy(choice => -Math.Log(random.NextDouble()) / weightOf(choice))!;

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;
}
