namespace Korvane.Services;

/// <summary>The reminders scheduled at each pause, in the order they are handed to the service.</summary>
public static class BonusReminderSchedule
{
    public const int DaySec = 86400;
    public const int WeekSec = 604800;
    public const int DailyCount = 6;
    public const int WeeklyCount = 51;

    public const string BonusTitle = "ボーナスタイム！";
    public const string BonusBody = "ボーナスの受け取り時間になりました！\n起動してチェック！";
    public const string DailyTitle = "ボーナス受け取り可能！";
    public const string DailyBody = "ボーナスの受け取りはお忘れですか？\n起動してチェック！";
    public const string WeeklyTitle = "遊びましょ♪";
    public const string WeeklyBody = "ボーナス受け取り可能！\nコルヴァーン\n久しぶりに遊びましょ！";

    /// <summary>
    /// The bonus reminder after <paramref name="bonusSec"/>, then one a day for six days, then one a
    /// week for fifty-one weeks, each counted from the pause.
    /// </summary>
    public static IReadOnlyList<BonusReminder> Build(int bonusSec)
    {
        var reminders = new List<BonusReminder>(1 + DailyCount + WeeklyCount)
        {
            new(BonusTitle, BonusBody, bonusSec),
        };
        for (int day = 1; day <= DailyCount; day++)
        {
            reminders.Add(new BonusReminder(DailyTitle, DailyBody, DaySec * day));
        }
        for (int week = 1; week <= WeeklyCount; week++)
        {
            reminders.Add(new BonusReminder(WeeklyTitle, WeeklyBody, WeekSec * week));
        }
        return reminders;
    }
}
