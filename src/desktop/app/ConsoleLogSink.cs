using Korvane.Engine;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Writes the engine's log to the console and counts its errors for the scripted run. Every line
/// of a message is made printable and cut at <see cref="MaxLineLength"/>: the engine's own lines
/// can quote a path or a camera name as given, and no text may steer or flood the terminal.
/// </summary>
public sealed class ConsoleLogSink(TextWriter output) : ILogSink
{
    public const int MaxLineLength = 2000;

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
        // An exception's stack keeps its lines; each line alone is cleaned.
        var message = string.Join('\n', entry.Message.Split('\n').Select(line => PrintableText.Clean(line, MaxLineLength)));
        lock (_lock)
        {
            switch (entry.Level)
            {
                case LogLevel.Error:
                    _errors++;
                    output.WriteLine($"[error] {message}");
                    break;
                case LogLevel.Warning:
                    output.WriteLine($"[warning] {message}");
                    break;
                default:
                    output.WriteLine(message);
                    break;
            }
            output.Flush();
        }
    }
}
