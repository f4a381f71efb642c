/*
 * Checks day and week arithmetic where a day begins at a given hour, and the time left in a day,
 * on fixed dates read with the invariant culture.
 */
using System.Globalization;

namespace Quarn.Tests;

public class TimeUtilsTests
{
    // 1 January 2024 was a Monday.
    [Theory]
    [InlineData("01 04:59", "01 05:00", 1, true, true)]
    [InlineData("01 05:00", "02 04:59", 0, false, true)]
    [InlineData("01 00:00", "07 23:00", 7, true, true)]
    [InlineData("07 23:00", "08 01:00", 0, false, false)]
    [InlineData("03 12:00", "02 12:00", -1, false, true)]
    public void Days_and_weeks_turn_at_their_hour(
        string from, string to, int daysAtFive, bool newWeekAtFive, bool sameWeekAtMidnight)
    {
        DateTime first = DateTime.Parse("2024-01-" + from, CultureInfo.InvariantCulture);
        DateTime second = DateTime.Parse("2024-01-" + to, CultureInfo.InvariantCulture);

        // The count is signed and follows shifted days: 00:00 on Monday the 1st still belongs to
        // Sunday at a 5 o'clock turn, so 23:00 on the 7th is seven days and a new week later.
        // Counted from midnight, both lie in one week.
        Assert.Equal(daysAtFive, TimeUtils.DaysBetweenTwoDateTime(first, second, 5));
        Assert.Equal(daysAtFive != 0, TimeUtils.IsDifferentDay_5OClock(first, second));
        Assert.Equal(newWeekAtFive, TimeUtils.IsDifferentWeek(first, second, 5));
        Assert.Equal(sameWeekAtMidnight, TimeUtils.IsInSameWeek(first, second));
    }

    /// <summary>
    /// The turn itself belongs to the new day: 05:29 and 05:30 differ, 05:30 and 05:31 do not.
    /// </summary>
    [Theory]
    [InlineData("05:29", "05:30", true)]
    [InlineData("05:30", "05:31", false)]
    public void A_day_may_begin_at_a_minute_past_the_hour(string from, string to, bool different) =>
        Assert.Equal(different, TimeUtils.IsDifferentDay_OnClock(At(from), At(to), 5, 30));

    /// <summary>
    /// At midnight exactly, a whole day is left and not zero.
    /// </summary>
    [Fact]
    public void What_is_left_of_a_day_counts_to_the_next_midnight() =>
        Assert.Equal((TimeSpan.FromHours(6), TimeSpan.FromDays(1)), (TimeUtils.TodayLeftTime(At("18:00")), TimeUtils.TodayLeftTime(At("00:00"))));

    private static DateTime At(string time) => DateTime.Parse("2024-01-01 " + time, CultureInfo.InvariantCulture);
}
