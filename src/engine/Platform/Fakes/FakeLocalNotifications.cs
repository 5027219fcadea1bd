/*
 * Holds notification state in memory: Send adds to Scheduled, and no method here moves an entry on
 * to Shown, whatever its fire time.
 */
namespace Korvane.Engine.Platform.Fakes;

/// <summary>Keeps registered channels and scheduled notifications in lists; nothing ever fires.</summary>
public sealed class FakeLocalNotifications : ILocalNotifications
{
    private int _nextId = 1;

    public List<NotificationChannel> Channels { get; } = [];

    public List<ScheduledNotification> Scheduled { get; } = [];

    /// <summary>Notifications counted as shown; tests may add to it.</summary>
    public List<ScheduledNotification> Shown { get; } = [];

    public int CancelAllCount { get; private set; }

    public int RemoveShownCount { get; private set; }

    public void RegisterChannel(NotificationChannel channel)
    {
        // Registering an Id again drops the earlier entry, so the newest definition wins and sits
        // last in the list.
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
    }

    public int Send(string title, string text, string smallIcon, string largeIcon, DateTime fireTime, string channelId)
    {
        // Ids count up from 1 and a cancel does not reset them: after two sends and a cancel, the
        // next gets 3.
        var notification = new ScheduledNotification(_nextId++, title, text, smallIcon, largeIcon, fireTime, channelId);
        Scheduled.Add(notification);
        return notification.Id;
    }

    public void CancelAllScheduled()
    {
        // Counts the call even when nothing was scheduled.
        CancelAllCount++;
        Scheduled.Clear();
    }

    public void RemoveAllShown()
    {
        RemoveShownCount++;
        Shown.Clear();
    }
}
