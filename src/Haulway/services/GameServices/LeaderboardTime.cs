namespace Haulway.Services;

/// <summary>The time zone of the leaderboards: their day turns at midnight UTC−7, at one moment for every player.</summary>
public static class LeaderboardTime
{
    private const int HoursFromUtc = -7;

    public static DateTime FromUtc(DateTime utc) => utc.AddHours(HoursFromUtc);
}
