/*
 * Checks the static notification wrapper against the fake service of a booted game. Reserving a
 * notification has to register the channel and schedule one entry on it, and clearing has to empty
 * both the pending and the shown list. The wrapper is static while each game brings its own
 * service, so channel registration must follow the current service.
 */
using Korvane.Engine.Platform;
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class LocalNotificationWrapperTests
{
    [Fact]
    public void ReserveNotification_registers_the_channel_first()
    {
        using var game = TestClock.Boot();
        var notifications = game.FakeNotifications;
        // The clock is not stepped between this read and the call, so the fire time must be
        // exactly 90 seconds later.
        var now = game.FakeClock.Now;

        LocalNotificationWrapper.ReserveNotification("題", "本文", 90);

        var channel = Assert.Single(notifications.Channels);
        Assert.Equal(
            new NotificationChannel(
                "channelId",
                "ボーナス通知",
                "ボーナス受け取り可能なタイミングで通知を送信します。",
                NotificationImportance.High,
                CanBypassDoNotDisturb: true,
                CanShowBadge: true,
                EnableLights: true,
                EnableVibration: true,
                LockScreenVisibility.Public),
            channel);
        var sent = Assert.Single(notifications.Scheduled);
        Assert.Equal(("題", "本文", "icon_0", "icon_1", "channelId"), (sent.Title, sent.Text, sent.SmallIcon, sent.LargeIcon, sent.ChannelId));
        Assert.Equal(now.AddSeconds(90), sent.FireTime);
    }

    [Fact]
    public void A_new_notification_service_gets_the_channel_too()
    {
        // This game is disposed after initialising. If the wrapper only remembered that it had
        // once been initialised, the second service would end up without a channel.
        using (TestClock.Boot())
        {
            LocalNotificationWrapper.InitializeIfNeed();
        }

        using var second = TestClock.Boot();
        LocalNotificationWrapper.ReserveNotification("a", "b", 1);
        Assert.Single(second.FakeNotifications.Channels);
    }

    [Fact]
    public void AllClear_cancels_the_scheduled_and_removes_the_shown()
    {
        using var game = TestClock.Boot();
        var notifications = game.FakeNotifications;
        LocalNotificationWrapper.ReserveNotification("a", "b", 1);
        // The shown list is filled by hand, so AllClear has one entry of each kind to remove.
        notifications.Shown.Add(notifications.Scheduled[0]);

        LocalNotificationWrapper.AllClear();

        Assert.Empty(notifications.Scheduled);
        Assert.Empty(notifications.Shown);
    }
}
