using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>A desktop cannot vibrate: every preset does nothing.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public void Play(int preset)
    {
    }
}
