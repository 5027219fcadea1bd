namespace Korvane.Engine;

/// <summary>Where log lines go in a running game (console, file).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
