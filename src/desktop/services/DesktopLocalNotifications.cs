using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>
/// Local notifications on the desktop: channels and scheduled reminders are kept in memory and
/// written to the log. Nothing fires, and nothing outlives the game's process.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<DesktopNotification> _scheduled = [];
    private int _nextId = 1;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public IReadOnlyList<DesktopNotification> Scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
        Log.Info($"[DesktopNotifications]Channel {channel.Id} ({channel.Name}) registered.");
    }

    public int Send(string title, string text, string smallIcon, string largeIcon, DateTime fireTime, string channelId)
    {
        var notification = new DesktopNotification(_nextId++, title, text, smallIcon, largeIcon, fireTime, channelId);
        _scheduled.Add(notification);
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "[DesktopNotifications]#{0} at {1:yyyy-MM-dd HH:mm:ss} on {2}: {3}",
            notification.Id,
            fireTime,
            channelId,
            title));
        return notification.Id;
    }

    public void CancelAllScheduled()
    {
        Log.Info($"[DesktopNotifications]{_scheduled.Count} scheduled cancelled.");
        _scheduled.Clear();
    }

    public void RemoveAllShown()
    {
        // Nothing fires on the desktop, so nothing has been shown.
    }
}
