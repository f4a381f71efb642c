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

        Assert.Equal(daysAtFive, TimeUtils.DaysBetweenTwoDateTime(first, second, 5));
        Assert.Equal(daysAtFive != 0, TimeUtils.IsDifferentDay_5OClock(first, second));
        Assert.Equal(newWeekAtFive, TimeUtils.IsDifferentWeek(first, second, 5));
        Assert.Equal(sameWeekAtMidnight, TimeUtils.IsInSameWeek(first, second));
    }
}
