namespace Korvane.Desktop;

/// <summary>
/// Decides what a stop signal does. The first one, before any ending, is noted for the frame loop,
/// which runs the ending. Once the ending has begun (by a signal or any other way out), further
/// signals are held back for <see cref="Patience"/>: a closing terminal or a logout sends SIGHUP
/// and SIGTERM together, and the second must not kill the save of the first. After that a signal
/// ends the process at once, for a game that no longer answers.
/// </summary>
public sealed class ExitSignalGate(TimeProvider time)
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Lock _lock = new();
    private long? _endingStarted;
    private string? _received;

    /// <summary>The name of the signal that began the ending, or none.</summary>
    public string? Received
    {
        get
        {
            lock (_lock)
            {
                return _received;
            }
        }
    }

    /// <summary>Notes that the ending has begun by another way out; signals are held back from now on.</summary>
    public void EndingStarted()
    {
        lock (_lock)
        {
            _endingStarted ??= time.GetTimestamp();
        }
    }

    /// <summary>True when the signal is taken by the game; false when it is to end the process at once.</summary>
    public bool Hold(string signal)
    {
        lock (_lock)
        {
            if (_endingStarted is not { } started)
            {
                _endingStarted = time.GetTimestamp();
                _received = signal;
                return true;
            }
            return time.GetElapsedTime(started) < Patience;
        }
    }
}
