namespace Haulway.Services;

/// <summary>One entry of a leaderboard. The best has rank 1; a rank of 0 or less means that it is not ranked.</summary>
public sealed record SocialScore(long value, int rank, string userID, string formattedValue);
