using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>A desktop has nothing to vibrate.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public void Play(HapticPreset preset)
    {
    }
}
