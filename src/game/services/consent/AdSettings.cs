using Korvane.Engine;

namespace Korvane.Services;

/// <summary>Where the advertising side would hear whether tracking is allowed; it only logs.</summary>
public static class AdSettings
{
    public static void SetAdvertiserTrackingEnabled(bool advertiserTrackingEnabled)
        => Log.Info($"SetAdvertiserTrackingEnabled:{advertiserTrackingEnabled}");
}
