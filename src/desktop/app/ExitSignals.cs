using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into the game's ordinary ending, as <see cref="ExitSignalGate"/>
/// decides: the first is noted for the frame loop, which pauses, saves and quits; more during the
/// ending are held back until it is done or has run too long.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly ExitSignalGate _gate = new(TimeProvider.System);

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

    /// <summary>The name of the signal that began the ending, or none.</summary>
    public string? Received => _gate.Received;

    /// <summary>Holds back the signals of the next moments: the ending has begun by another way out.</summary>
    public void EndingStarted() => _gate.EndingStarted();

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context) => context.Cancel = _gate.Hold(context.Signal.ToString());
}
