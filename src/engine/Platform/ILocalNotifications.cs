namespace Korvane.Engine.Platform;

/// <summary>The local-notification service.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification at a local date and time on a channel; returns the service's identifier.</summary>
    int Send(string title, string text, string smallIcon, string largeIcon, DateTime fireTime, string channelId);

    /// <summary>Cancels every notification of the app that has not fired yet.</summary>
    void CancelAllScheduled();

    /// <summary>Removes every notification of the app already shown.</summary>
    void RemoveAllShown();
}
