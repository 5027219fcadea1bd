
namespace Zel.Tests.Utility;

public sealed class ZelTimeUtilityTests
{
    [Theory]
    [InlineData(0f, "--:--:--")]
    [InlineData(-3f, "--:--:--")]
    [InlineData(0.4f, "00:00:00")]
    [InlineData(0.5f, "00:00:01")]      // halves away from zero
    [InlineData(59.4f, "00:00:59")]
    [InlineData(59.6f, "00:01:00")]     // never "00:00:60"
    [InlineData(119.5f, "00:02:00")]
    [InlineData(3599.6f, "01:00:00")]   // the carry reaches the hours
    [InlineData(3600f, "01:00:00")]
    [InlineData(5400f, "01:30:00")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(360000f, "100:00:00")]  // hours are not capped
    public void GetTimerString_reads_hours_minutes_and_seconds(float sec, string expected)
    {
        using var culture = new CurrentCultureScope("");
        Assert.Equal(expected, ZelTimeUtility.GetTimerString(sec));
    }

    [Theory]
    [InlineData(0f, "--:--:--.--")]
    [InlineData(-0.01f, "--:--:--.--")]
    [InlineData(61.25f, "00:01:01.25")]
    [InlineData(59.996f, "00:01:00.00")]
    [InlineData(3599.999f, "01:00:00.00")]
    [InlineData(3661.5f, "01:01:01.50")]
    public void GetTimerSecString_shows_the_seconds_with_two_decimals(float sec, string expected)
    {
        using var culture = new CurrentCultureScope("");
        Assert.Equal(expected, ZelTimeUtility.GetTimerSecString(sec));
    }

    [Theory]
    [InlineData(0f, "--:--")]
    [InlineData(3725f, "02:05")]
    [InlineData(59.6f, "01:00")]
    [InlineData(3599.6f, "00:00")]   // a whole hour, and the hours are dropped
    [InlineData(7199f, "59:59")]
    public void GetTimerStringShort_shows_the_time_within_the_hour(float sec, string expected)
    {
        using var culture = new CurrentCultureScope("");
        Assert.Equal(expected, ZelTimeUtility.GetTimerStringShort(sec));
    }

    [Fact]
    public void The_decimal_separator_follows_the_current_culture()
    {
        using var culture = new CurrentCultureScope("de-DE");
        Assert.Equal("00:01:01,25", ZelTimeUtility.GetTimerSecString(61.25f));
    }
}
