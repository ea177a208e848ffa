namespace Haulway.WorldMap;

/// <summary>Brings what was read from a save back to values that the economy can work with.</summary>
internal static class SavedValues
{
    // Both far beyond anything reached in play, and small enough that sums and prices cannot overflow.
    private const float MaxAmount = 1_000_000;
    private const int MaxReward = 100_000_000;

    /// <summary>The entries that are really there, the first of each id.</summary>
    public static T[] Entries<T>(IEnumerable<T?>? saved, Func<T, int> idOf) where T : class =>
        [.. (saved ?? []).OfType<T>().DistinctBy(idOf)];

    public static float Amount(float saved) => Math.Clamp(saved, 0, MaxAmount);

    public static int Reward(int saved) => Math.Clamp(saved, 0, MaxReward);
}
