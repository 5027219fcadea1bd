using Korvane.Engine;

namespace Korvane.Desktop;

/// <summary>Writes the engine's log to the console and counts its errors for the scripted run.</summary>
public sealed class ConsoleLogSink(TextWriter output) : ILogSink
{
    private readonly Lock _lock = new();
    private int _errors;

    public int Errors
    {
        get
        {
            lock (_lock)
            {
                return _errors;
            }
        }
    }

    // Webcam warnings come from the capture thread, so lines are written under a lock.
    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            switch (entry.Level)
            {
                case LogLevel.Error:
                    _errors++;
                    output.WriteLine($"[error] {entry.Message}");
                    break;
                case LogLevel.Warning:
                    output.WriteLine($"[warning] {entry.Message}");
                    break;
                default:
                    output.WriteLine(entry.Message);
                    break;
            }
            output.Flush();
        }
    }
}
