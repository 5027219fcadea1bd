namespace Korvane.Desktop.Services;

/// <summary>A reminder the desktop keeps while the game runs.</summary>
public sealed record DesktopNotification(int Id, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, string ChannelId);
