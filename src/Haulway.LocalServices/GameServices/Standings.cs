namespace Haulway.LocalServices.GameServices;

/// <summary>A page of a leaderboard, with the size of the whole board and the asking player's own place on it.</summary>
public sealed record Standings(int Total, Standings.Entry? Own, IReadOnlyList<Standings.Entry> Page)
{
    /// <summary>One player's best in the period.</summary>
    public sealed record Entry(int Rank, string Player, long Value);
}
