using Zel;

namespace Korvane.Services;

/// <summary>The place where an analytics service would be started; the game sends it nothing.</summary>
public sealed class AppAnalyticsManager : ZelSingleton<AppAnalyticsManager>
{
}
