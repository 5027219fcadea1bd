using Korvane.Desktop.Services;
using Korvane.Engine;
using Korvane.Services;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopReminderFlowTests
{
    [Fact]
    public void A_pause_keeps_the_58_reminders_and_a_resume_forgets_them()
    {
        var notifications = new DesktopLocalNotifications();
        using var log = Log.Capture();
        using var loop = new GameLoop(new EngineServices { Notifications = notifications });
        var manager = new GameObject("GameSystem").AddComponent<LocalPushNotificationManager>();
        loop.Tick(1f / 60f, new InputSnapshot());
        manager.Initialize();

        loop.Pause(true);

        Assert.Equal("channelId", Assert.Single(notifications.Channels).Id);
        Assert.Equal(58, notifications.Scheduled.Count);
        Assert.Equal(58, log.Entries.Count(e => e.Message.StartsWith("[DesktopNotifications]#", StringComparison.Ordinal)));

        loop.Pause(false);

        Assert.Empty(notifications.Scheduled);
        Assert.True(log.Contains("[DesktopNotifications]58 scheduled cancelled."));
    }
}
