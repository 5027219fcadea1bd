namespace Korvane.Engine;

/// <summary>The engine's log: lines go to <see cref="Sink"/> and to every open <see cref="LogCapture"/>.</summary>
public static class Log
{
    private static readonly List<LogCapture> t_captures = [];

    /// <summary>Set by the host to write lines somewhere; null writes nothing.</summary>
    public static ILogSink? Sink { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error, with its type, message and stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Starts collecting lines until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (t_captures)
        {
            t_captures.Add(capture);
        }
        return capture;
    }

    internal static void Release(LogCapture capture)
    {
        lock (t_captures)
        {
            t_captures.Remove(capture);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (t_captures)
        {
            foreach (var capture in t_captures)
            {
                capture.Add(entry);
            }
        }
        Sink?.Write(entry);
    }
}
