namespace Haulway.Engine;

/// <summary>The wall clock and the time zone.</summary>
public static class Clock
{
    private static TimeProvider? provider;

    public static TimeProvider Provider
    {
        get => provider ?? TimeProvider.System;
        set => provider = value;
    }

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Provider.LocalTimeZone);

    /// <summary>The time that saved ticks stand for; ticks outside the calendar give its nearer end.</summary>
    public static DateTime FromTicks(long ticks) => new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));
}
