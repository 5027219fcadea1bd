using Korvane.Desktop.Services;
using Korvane.Engine;
using Korvane.Engine.Platform;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopLocalNotificationsTests : IDisposable
{
    private static readonly NotificationChannel t_channel = new(
        "channelId", "ボーナス通知", "説明", NotificationImportance.High, true, true, true, true, LockScreenVisibility.Public);

    private readonly LogCapture _log = Log.Capture();
    private readonly DesktopLocalNotifications _notifications = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Channels_and_reminders_are_kept_and_logged()
    {
        var fireTime = new DateTime(2027, 1, 2, 3, 4, 5);

        _notifications.RegisterChannel(t_channel);
        _notifications.RegisterChannel(t_channel with { Name = "新しい名前" });
        int first = _notifications.Send("ボーナスタイム！", "本文", "icon_0", "icon_1", fireTime, "channelId");
        int second = _notifications.Send("遊びましょ♪", "本文", "icon_0", "icon_1", fireTime.AddDays(7), "channelId");

        Assert.Equal("新しい名前", Assert.Single(_notifications.Channels).Name);
        Assert.NotEqual(first, second);
        Assert.Equal(
            [new DesktopNotification(first, "ボーナスタイム！", "本文", "icon_0", "icon_1", fireTime, "channelId"),
             new DesktopNotification(second, "遊びましょ♪", "本文", "icon_0", "icon_1", fireTime.AddDays(7), "channelId")],
            _notifications.Scheduled);
        Assert.True(_log.Contains("[DesktopNotifications]Channel channelId (ボーナス通知) registered."));
        Assert.True(_log.Contains($"[DesktopNotifications]#{first} at 2027-01-02 03:04:05 on channelId: ボーナスタイム！"));
    }

    [Fact]
    public void Cancelling_forgets_every_scheduled_reminder()
    {
        _notifications.Send("a", "b", "icon_0", "icon_1", TestClock.Start, "channelId");
        _notifications.Send("a", "b", "icon_0", "icon_1", TestClock.Start, "channelId");

        _notifications.CancelAllScheduled();
        _notifications.RemoveAllShown();

        Assert.Empty(_notifications.Scheduled);
        Assert.True(_log.Contains("[DesktopNotifications]2 scheduled cancelled."));
    }
}
