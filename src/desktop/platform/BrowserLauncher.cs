using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>
/// Opens an allowed page with xdg-open, as one argument and never through a shell. When no
/// browser opens it (xdg-open missing, or ending with a failure), <paramref name="failed"/> hears
/// the address: at once, or later from another thread once xdg-open has ended.
/// </summary>
public sealed class BrowserLauncher(
    UrlPolicy policy,
    Action<string> warn,
    Action<string> failed,
    Func<ProcessStartInfo, bool>? start = null,
    string program = "xdg-open")
{
    private readonly Func<ProcessStartInfo, bool>? _start = start;

    public bool Open(string? address)
    {
        if (!policy.TryAllow(address, out var uri))
        {
            warn($"not opening {address}: only the game's own https pages are opened");
            return false;
        }
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        var started = _start is null ? StartProcess(info, uri.AbsoluteUri) : _start(info);
        if (!started)
        {
            failed(uri.AbsoluteUri);
        }
        return started;
    }

    private bool StartProcess(ProcessStartInfo info, string address)
    {
        try
        {
            var process = Process.Start(info);
            if (process is null)
            {
                return false;
            }
            // xdg-open reports a missing or failing browser only by its exit status.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => OnExited(process, address);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            warn($"the browser cannot be opened: {e.Message}");
            return false;
        }
    }

    private void OnExited(Process process, string address)
    {
        using (process)
        {
            if (process.ExitCode == 0)
            {
                return;
            }
            warn($"{program} could not open {address}: it ended with status {process.ExitCode}");
            failed(address);
        }
    }
}
