using Korvane.Engine.Platform;

namespace Korvane.Services;

/// <summary>Static front of the local-notification service: the game's one channel, one reminder at a time, clear all.</summary>
public static class LocalNotificationWrapper
{
    public const string ChannelId = "channelId";

    private const string SmallIcon = "icon_0";
    private const string LargeIcon = "icon_1";

    private static readonly NotificationChannel t_channel = new(
        ChannelId,
        "ボーナス通知",
        "ボーナス受け取り可能なタイミングで通知を送信します。",
        NotificationImportance.High,
        CanBypassDoNotDisturb: true,
        CanShowBadge: true,
        EnableLights: true,
        EnableVibration: true,
        LockScreenVisibility.Public);

    // The service the channel went to. A new service (a new run of the loop) has not heard of
    // the channel yet, so a plain flag would leave it unregistered there.
    private static ILocalNotifications? t_registeredWith;

    /// <summary>Registers the channel once per notification service.</summary>
    public static void InitializeIfNeed()
    {
        var service = Platform.Notifications;
        if (ReferenceEquals(t_registeredWith, service))
        {
            return;
        }
        t_registeredWith = service;
        service.RegisterChannel(t_channel);
    }

    /// <summary>Schedules one notification <paramref name="afterSec"/> seconds from now (local time) on the game's channel.</summary>
    public static void ReserveNotification(string title, string body, int afterSec)
    {
        InitializeIfNeed();
        var fireTime = Platform.Clock.Now.AddSeconds(afterSec);
        Platform.Notifications.Send(title, body, SmallIcon, LargeIcon, fireTime, ChannelId);
    }

    /// <summary>Cancels every scheduled notification of the app, then removes those already shown.</summary>
    public static void AllClear()
    {
        Platform.Notifications.CancelAllScheduled();
        Platform.Notifications.RemoveAllShown();
    }
}
