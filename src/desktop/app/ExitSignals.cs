using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into the game's ordinary ending: the first one is noted for
/// the frame loop, which pauses, saves and quits; a second one ends the process at once, for a
/// game that no longer answers.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    public ExitSignals()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>The name of the first signal received, or none.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null)
        {
            return;
        }
        context.Cancel = true;
        _received = context.Signal.ToString();
    }
}
