/*
 * Shows through the base class's Present, with nothing run while open.
 */
using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

internal sealed class DesktopInterstitialAd(string adUnitId) : DesktopFullScreenAd(adUnitId), IInterstitialAd
{
    public void Show() => Present(null);
}
