using System.ComponentModel;
using System.Diagnostics;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>
/// Opens the game's own web pages with xdg-open. Any other address is refused, and the address is
/// handed over as a single argument, never through a shell.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly HashSet<string> _allowed;
    private readonly Func<ProcessStartInfo, Process?> _start;

    public DesktopUrlOpener()
        : this(Process.Start)
    {
    }

    internal DesktopUrlOpener(Func<ProcessStartInfo, Process?> start)
    {
        _allowed = new HashSet<string>([NetworkDef.AppURL, NetworkDef.PrivacyPolicyURL, NetworkDef.TwitterURL], StringComparer.Ordinal);
        _start = start;
    }

    public void Open(string url)
    {
        if (!_allowed.Contains(url))
        {
            Log.Warning($"[DesktopUrlOpener]Not one of the game's pages, not opened: {url}");
            return;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            using var process = _start(info);
            Log.Info($"[DesktopUrlOpener]Opened {url}");
        }
        catch (Win32Exception e)
        {
            Log.Error($"[DesktopUrlOpener]Could not start xdg-open for {url}: {e.Message}");
        }
    }
}
