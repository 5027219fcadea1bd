using System.Globalization;
using System.Text;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// The lock of a folder whose file system keeps no flock locks: each start makes a file of its
/// own, named with its process id and made only where none is, and only then looks for another
/// start's file. Of two starts at once at least one sees the other's and gives way, so two never
/// both hold the folder. A file whose process has ended, on this machine in this boot, is removed;
/// one that cannot be judged (another machine's, or one still being written) refuses the start.
/// </summary>
public sealed class OwnerFileLock : IDisposable
{
    public const string Prefix = DataFolderLock.FileName + ".";

    // A lock file's text is three short lines.
    private const int MaxBytes = 1024;

    private readonly string _path;

    private OwnerFileLock(string path) => _path = path;

    private enum EOwner
    {
        Gone,
        Ended,
        Running,
        Unknown,
    }

    /// <summary>The lock, or none with the reason; <paramref name="whyNoFlock"/> says why flock could not be used.</summary>
    public static OwnerFileLock? TryTake(string folder, FolderLocking locking, string whyNoFlock, out string problem)
    {
        var own = PathOf(folder, locking.Self.ProcessId);
        if (!TryMakeOwn(own, locking, whyNoFlock, out problem))
        {
            return null;
        }
        List<(string Path, int ProcessId)> others;
        try
        {
            others = OthersIn(folder, own).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(own);
            problem = $"the data folder {folder} cannot be locked: {whyNoFlock}, and it cannot be listed: {e.Message}";
            return null;
        }
        foreach (var (other, processId) in others)
        {
            switch (Judge(other, processId, locking))
            {
                case EOwner.Gone:
                    break;
                case EOwner.Ended:
                    TryDelete(other);
                    break;
                case EOwner.Running:
                    TryDelete(own);
                    problem = $"the data folder {folder} is used by another Korvane (process {processId.ToString(CultureInfo.InvariantCulture)})";
                    return null;
                default:
                    TryDelete(own);
                    problem = $"the data folder {folder} may be used by another Korvane: {other} names a process that cannot be checked from here; remove it if no Korvane uses the folder";
                    return null;
            }
        }
        return new OwnerFileLock(own);
    }

    public void Dispose() => TryDelete(_path);

    private static string PathOf(string folder, int processId) => Path.Combine(folder, Prefix + processId.ToString(CultureInfo.InvariantCulture));

    // Made only where nothing is, so a file already there is never taken for this start's own.
    private static bool TryMakeOwn(string own, FolderLocking locking, string whyNoFlock, out string problem)
    {
        problem = string.Empty;
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                using var stream = new FileStream(own, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                stream.Write(Encoding.UTF8.GetBytes(locking.Self.ToText()));
                stream.Flush(flushToDisk: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                var inTheWay = attempt == 0 ? Judge(own, locking.Self.ProcessId, locking) : EOwner.Unknown;
                // What an earlier process under the same id left behind is in the way once.
                if (inTheWay is EOwner.Ended or EOwner.Gone)
                {
                    TryDelete(own);
                    continue;
                }
                var folder = Path.GetDirectoryName(own);
                problem = inTheWay == EOwner.Running
                    ? $"the data folder {folder} is used by another Korvane"
                    : $"the data folder {folder} cannot be locked: {whyNoFlock}, and {own} cannot be made: {e.Message}";
                return false;
            }
        }
    }

    private static IEnumerable<(string Path, int ProcessId)> OthersIn(string folder, string own)
    {
        // The pattern's old matching rules also let the flock file itself through.
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, Prefix + "*"))
        {
            var name = Path.GetFileName(path);
            if (path != own && name.StartsWith(Prefix, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var processId))
            {
                yield return (path, processId);
            }
        }
    }

    private static EOwner Judge(string path, int processId, FolderLocking locking)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        if (read.Status == BoundedReadStatus.Missing)
        {
            return EOwner.Gone;
        }
        var self = locking.Self;
        var owner = read.Status == BoundedReadStatus.Read ? LockOwner.Parse(processId, Encoding.UTF8.GetString(read.Bytes)) : null;
        // Without this machine's boot and process table nothing can be told to have ended.
        if (owner is null || owner.Host != self.Host || self.BootId.Length == 0 || locking.StartTicksOf(self.ProcessId) is null)
        {
            return EOwner.Unknown;
        }
        if (owner.BootId != self.BootId)
        {
            return EOwner.Ended;
        }
        return locking.StartTicksOf(processId) == owner.StartTicks ? EOwner.Running : EOwner.Ended;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is judged ended by the next start.
        }
    }
}
