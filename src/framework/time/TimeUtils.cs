namespace Quarn;

/// <summary>The local time, and calendar tests for days that begin at any hour; weeks begin on Monday.</summary>
public static class TimeUtils
{
    /// <summary>Milliseconds since the start of year 1.</summary>
    public static long Now => NowDate.Ticks / TimeSpan.TicksPerMillisecond;

    public static long NowSecond => NowDate.Ticks / TimeSpan.TicksPerSecond;

    public static DateTime NowDate => Sources.Now;

    /// <summary>How many days begin between two times; negative when the second is the earlier.</summary>
    public static int DaysBetweenTwoDateTime(DateTime dt1, DateTime dt2, int OnHours) =>
        (NextDay(dt2, OnHours) - NextDay(dt1, OnHours)).Days;

    public static bool IsDifferentDay_OnClock(DateTime dt1, DateTime dt2, int OnHours, int OnMin = 0) =>
        NextDay(dt1, OnHours, OnMin) != NextDay(dt2, OnHours, OnMin);

    public static bool IsDifferentDay_0Oclock(DateTime dt1, DateTime dt2) => IsDifferentDay_OnClock(dt1, dt2, 0);

    public static bool IsDifferentDay_5OClock(DateTime dt1, DateTime dt2) => IsDifferentDay_OnClock(dt1, dt2, 5);

    public static bool IsSameDay_0Clock(DateTime dt1, DateTime dt2) => dt1.Date == dt2.Date;

    /// <summary>Whether a Monday begins after the first time and no later than the second.</summary>
    public static bool IsDifferentWeek(DateTime dt1, DateTime dt2, int OnHours) =>
        !IsInSameWeek(dt1.AddHours(-OnHours), dt2.AddHours(-OnHours));

    /// <summary>Whether a time lies in the week of a later one; it also holds when they come the other way round.</summary>
    public static bool IsInSameWeek(DateTime dtmS, DateTime dtmE)
    {
        int weekday = dtmE.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)dtmE.DayOfWeek;
        return (dtmE.Date - dtmS.Date).Days < weekday;
    }

    public static TimeSpan TodayLeftTime(DateTime dt) => TimeSpan.FromDays(1) - dt.TimeOfDay;

    /// <summary>The date on which the day after that of <paramref name="time"/> begins.</summary>
    private static DateTime NextDay(DateTime time, int hour, int minute = 0) => time.AddHours(24 - hour).AddMinutes(-minute).Date;
}
