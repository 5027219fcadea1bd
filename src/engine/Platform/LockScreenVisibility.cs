namespace Korvane.Engine.Platform;

/// <summary>How much of a notification shows on the lock screen.</summary>
public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
