using Haulway.Services;

namespace Haulway.LocalServices.GameServices;

/// <summary>
/// The leaderboards' days and weeks. They turn together with the daily off-road course; a week begins on Sunday.
/// </summary>
public static class ScoreCalendar
{
    public static int DayOf(DateTime utc) => DateOnly.FromDateTime(LeaderboardTime.FromUtc(utc)).DayNumber;

    public static (int First, int Last) DaysOf(ScoreSpan span, DateTime utc)
    {
        var today = DayOf(utc);
        return span switch
        {
            ScoreSpan.Daily => (today, today),
            ScoreSpan.Weekly => (today - (int)DateOnly.FromDayNumber(today).DayOfWeek, today),
            _ => (0, int.MaxValue),
        };
    }
}
