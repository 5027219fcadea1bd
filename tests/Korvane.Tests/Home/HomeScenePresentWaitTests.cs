using Korvane.Data;
using Korvane.Home;
using Korvane.Tests.Data.Systems;

namespace Korvane.Tests.Home;

public sealed class HomeScenePresentWaitTests
{
    // A whole second: the stored text keeps no fractions.
    private static readonly DateTime t_collected = new(2027, 1, 1, 9, 30, 0, DateTimeKind.Local);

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

    [Fact]
    public void A_bonus_moment_a_day_ahead_waits_a_day_and_a_minute()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.LastPresentTime = SaveDataTime.Format(t_collected.AddDays(1));
        system.Game.FakeClock.Now = t_collected;

        Assert.Equal(86_460, HomeScene.GetPresentWaitSec());
    }
}
