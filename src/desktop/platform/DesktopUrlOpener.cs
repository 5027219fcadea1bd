using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>
/// Opens the game's own pages (those of <see cref="NetworkDef"/>) in the browser, and says on
/// screen when no browser could be opened, with the address to open by hand.
/// </summary>
public sealed class DesktopUrlOpener(ScreenNotice notice) : IUrlOpener
{
    private readonly BrowserLauncher _launcher = new(
        new UrlPolicy([NetworkDef.AppURL, NetworkDef.PrivacyPolicyURL, NetworkDef.TwitterURL]),
        Log.Warning,
        address => notice.Show(ScreenNotice.NoBrowserTitle, address));

    public void Open(string url) => _launcher.Open(url);
}
