using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>Opens the game's own pages (those of <see cref="NetworkDef"/>) in the browser.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly BrowserLauncher _launcher = new(
        new UrlPolicy([NetworkDef.AppURL, NetworkDef.PrivacyPolicyURL, NetworkDef.TwitterURL]),
        Log.Warning);

    public void Open(string url) => _launcher.Open(url);
}
