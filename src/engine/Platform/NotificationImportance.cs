namespace Korvane.Engine.Platform;

/// <summary>How strongly a notification channel interrupts.</summary>
public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}
