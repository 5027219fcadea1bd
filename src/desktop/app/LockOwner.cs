using System.Globalization;

namespace Korvane.Desktop;

/// <summary>
/// A process as a lock file names it: its id, when it started (so a reused id is not taken for
/// it), and the machine and boot it runs in (so an id from another machine or an earlier boot
/// is not either).
/// </summary>
public sealed record LockOwner(int ProcessId, long StartTicks, string Host, string BootId)
{
    private const string BootIdFile = "/proc/sys/kernel/random/boot_id";

    /// <summary>This process.</summary>
    public static LockOwner Current()
        => new(Environment.ProcessId, StartTicksOf(Environment.ProcessId) ?? 0, Environment.MachineName, ReadBootId());

    /// <summary>When the process <paramref name="processId"/> of this machine started, or null when none runs under that id.</summary>
    public static long? StartTicksOf(int processId)
    {
        string stat;
        try
        {
            stat = File.ReadAllText($"/proc/{processId.ToString(CultureInfo.InvariantCulture)}/stat");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // The name in parentheses may hold spaces; the fields after it are plain. The start is the 22nd field.
        var fields = stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        const int StartField = 22 - 3;
        return fields.Length > StartField && long.TryParse(fields[StartField], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : null;
    }

    /// <summary>The owner a lock file's text names, or null when the text is not whole (being written, or cut by a crash).</summary>
    public static LockOwner? Parse(int processId, string text)
    {
        var lines = text.Split('\n');
        if (lines.Length != 4 || lines[3].Length != 0 || lines[0].Length == 0
            || !long.TryParse(lines[2], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks))
        {
            return null;
        }
        return new LockOwner(processId, ticks, lines[0], lines[1]);
    }

    public string ToText() => $"{Host}\n{BootId}\n{StartTicks.ToString(CultureInfo.InvariantCulture)}\n";

    private static string ReadBootId()
    {
        try
        {
            return File.ReadAllText(BootIdFile).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
