/*
 * Checks the reminder list built from a bonus delay in seconds: the delays and their order, then
 * the title and text of each group. The length is 1 + 6 + 51 = 58.
 */
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class BonusReminderScheduleTests
{
    [Fact]
    public void Build_gives_the_bonus_then_six_days_then_fifty_one_weeks()
    {
        var reminders = BonusReminderSchedule.Build(5400);

        Assert.Equal(58, reminders.Count);
        var expected = new List<int> { 5400 };
        expected.AddRange(Enumerable.Range(1, 6).Select(k => 86400 * k));
        expected.AddRange(Enumerable.Range(1, 51).Select(k => 604800 * k));
        Assert.Equal(expected, reminders.Select(r => r.AfterSec));
        // The last entry is week 51: 51 * 604800 = 30844800 seconds.
        Assert.Equal(30844800, reminders[^1].AfterSec);
    }

    /// <summary>
    /// The ranges are half-open: index 0 is the bonus, 1 to 6 are the days and 7 to 57 the weeks.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ボーナスタイム！", "ボーナスの受け取り時間になりました！\n起動してチェック！")]
    [InlineData(1, 7, "ボーナス受け取り可能！", "ボーナスの受け取りはお忘れですか？\n起動してチェック！")]
    [InlineData(7, 58, "遊びましょ♪", "ボーナス受け取り可能！\nコルヴァーン\n久しぶりに遊びましょ！")]
    public void Each_group_carries_its_own_title_and_text(int first, int end, string title, string body)
    {
        var reminders = BonusReminderSchedule.Build(5400);

        for (int i = first; i < end; i++)
        {
            Assert.Equal(title, reminders[i].Title);
            Assert.Equal(body, reminders[i].Body);
        }
    }
}
