namespace Korvane.Desktop;

/// <summary>
/// The skip lines of one folder listing: the first <see cref="MaxNamed"/> name their file, the
/// rest are counted in one line, so a folder of thousands of broken pictures does not flood the log.
/// </summary>
internal sealed class CountedSkipLines(string path, Action<string> warn)
{
    public const int MaxNamed = 10;

    private int _count;

    public void Add(string line)
    {
        if (_count++ < MaxNamed)
        {
            warn(line);
        }
    }

    /// <summary>The one line of the skips not named, if there were any.</summary>
    public void Finish()
    {
        if (_count > MaxNamed)
        {
            warn($"camera pictures in {Zel.PrintableText.Clean(path)}: {_count - MaxNamed} more skipped");
        }
    }
}
