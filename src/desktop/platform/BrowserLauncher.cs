using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>Opens an allowed page with xdg-open, as one argument and never through a shell.</summary>
public sealed class BrowserLauncher(UrlPolicy policy, Action<string> warn, Func<ProcessStartInfo, bool>? start = null)
{
    private readonly Func<ProcessStartInfo, bool>? _start = start;

    public bool Open(string? address)
    {
        if (!policy.TryAllow(address, out var uri))
        {
            warn($"not opening {address}: only the game's own https pages are opened");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return _start is null ? StartProcess(info) : _start(info);
    }

    private bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            warn($"the browser cannot be opened: {e.Message}");
            return false;
        }
    }
}
