namespace Korvane.Engine.Platform.Fakes;

/// <summary>A notification handed to <see cref="FakeLocalNotifications"/>.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, string ChannelId);
