using Orvix.Tools;

namespace Orvix.Tests;

public class RunReportTests
{
    // A slow build's fight runs past the hour, and its minutes go on counting instead of starting again at 0.
    [Theory]
    [InlineData(59.9f, "in 0:59,")]
    [InlineData(704f, "in 11:44,")]
    [InlineData(3609f, "in 60:09,")]
    public void The_report_gives_the_whole_minutes_of_play(float seconds, string time)
    {
        Assert.Contains(time, new RunReport(506, true, seconds, 1, 0.5f, 100f).ToString());
    }
}
