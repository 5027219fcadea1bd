namespace Korvane.Engine;

/// <summary>Collects the log lines written while it is open; tests open one with <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    internal LogCapture()
    {
    }

    public IReadOnlyList<LogEntry> Entries => _entries;
    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level == LogLevel.Error);
    public IEnumerable<LogEntry> Warnings => _entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>True when any captured line contains the text (ordinal).</summary>
    public bool Contains(string text) => _entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();

    internal void Add(LogEntry entry) => _entries.Add(entry);

    public void Dispose() => Log.Release(this);
}
