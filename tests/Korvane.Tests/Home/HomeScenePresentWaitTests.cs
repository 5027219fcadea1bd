/*
 * Checks HomeScene.GetPresentWaitSec, which turns the last bonus moment in the save and the clock
 * into the whole seconds left until the next bonus. Each test writes LastPresentTime, sets the
 * fake clock relative to t_collected and reads the wait.
 */
using Korvane.Data;
using Korvane.Home;
using Korvane.Tests.Data.Systems;

namespace Korvane.Tests.Home;

public sealed class HomeScenePresentWaitTests
{
    // A whole second: the stored text keeps no fractions.
    private static readonly DateTime t_collected = new(2027, 1, 1, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// The wait is 60 minus the seconds passed, cut toward zero: 58.5 s leaves 1.5, read as 1. Past
    /// the minute it goes negative instead of stopping at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, 59)]
    [InlineData(58.5, 1)]
    [InlineData(59.5, 0)]      // 0.5 truncated: due a little after 59 seconds
    [InlineData(75.0, -15)]
    public void The_wait_counts_down_a_minute_from_the_last_bonus(double secondsLater, int wait)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.LastPresentTime = SaveDataTime.Format(t_collected);
        system.Game.FakeClock.Now = t_collected.AddSeconds(secondsLater);

        Assert.Equal(wait, HomeScene.GetPresentWaitSec());
    }

    [Theory]
    [InlineData(1.0)]          // the clock set back a day
    [InlineData(365.0)]        // a clock once set a year ahead
    public void A_bonus_moment_ahead_of_the_clock_counts_as_now_so_the_bonus_is_due_within_its_interval(double daysAhead)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.LastPresentTime = SaveDataTime.Format(t_collected.AddDays(daysAhead));
        system.Game.FakeClock.Now = t_collected;

        Assert.Equal((int)HomeScene.PresentInterval, HomeScene.GetPresentWaitSec());
        // The first call must leave its correction behind: a stored moment still a day ahead would
        // count as now again and give 60, not 0.
        system.Game.FakeClock.Now = t_collected.AddSeconds(HomeScene.PresentInterval);
        Assert.True(HomeScene.GetPresentWaitSec() <= 0);
    }
}
