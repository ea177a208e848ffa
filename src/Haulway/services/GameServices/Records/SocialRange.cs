namespace Haulway.Services;

/// <summary>A page of a leaderboard.</summary>
/// <param name="from">0 for the top page, negative for the page around the player, positive for the next page.</param>
/// <param name="count">Rows to a page.</param>
public readonly record struct SocialRange(int from, int count);
