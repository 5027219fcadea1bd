using System.Globalization;
using Zel;

namespace Korvane.Data;

/// <summary>
/// The save file on disk. A save goes to a new temporary file beside it, is flushed, and then
/// replaces the file, whose folder is flushed in turn, so a crash, a full disk or a power loss
/// mid-write leaves the previous save whole.
/// </summary>
public sealed class SaveFileStore
{
    /// <summary>The largest save read: a save with every item owned and years of share codes stays far below it.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private readonly Action<string, string> _replace;
    private readonly Func<DateTime> _clock;
    private volatile string? _keptBecause;

    /// <param name="path">The save file.</param>
    /// <param name="replace">Moves the written temporary file over the save file; tests inject failures here.</param>
    /// <param name="clock">The moment that names what is moved aside from the temporary file's place.</param>
    public SaveFileStore(string path, Action<string, string>? replace = null, Func<DateTime>? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        _replace = replace ?? ((from, to) => File.Move(from, to, overwrite: true));
        _clock = clock ?? (() => DateTime.Now);
    }

    public string Path { get; }

    public string TemporaryPath => Path + ".tmp";

    public bool IsFolder => Directory.Exists(Path);

    /// <summary>
    /// The file's bytes when it is a regular file of at most <see cref="MaxBytes"/>; a pipe, a
    /// device, a folder or a larger file is refused with the reason, unread.
    /// </summary>
    public BoundedRead Read() => BoundedFile.Read(Path, MaxBytes);

    /// <summary>
    /// Refuses every later <see cref="Write"/>: the file at <see cref="Path"/> is a player's save
    /// that could not be read nor moved aside, and a new game must not be written over it.
    /// </summary>
    public void KeepAsItIs(string reason) => _keptBecause = reason;

    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (_keptBecause is { } reason)
        {
            throw new IOException($"{Path} is kept as it is, since it could not be read nor moved aside ({reason})");
        }
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        ClearTemporaryPath();
        // A new file only: whatever appeared at the name since it was cleared is not opened either.
        using (var stream = new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        _replace(TemporaryPath, Path);
        if (!string.IsNullOrEmpty(folder))
        {
            FolderFlush.Flush(folder);
        }
    }

    /// <summary>Keeps the bytes of a save that had to be mended beside it, under a name with the moment, and returns that name.</summary>
    public string KeepCopy(DateTime now, ReadOnlySpan<byte> bytes)
    {
        var target = FreeName(".repaired-", now);
        using (var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
        }
        return target;
    }

    /// <summary>Moves an unreadable save (or a folder in its place) aside under a name with the moment, and returns that name.</summary>
    public string MoveAside(DateTime now)
    {
        var target = FreeName(".broken-", now);
        if (IsFolder)
        {
            Directory.Move(Path, target);
        }
        else
        {
            File.Move(Path, target);
        }
        return target;
    }

    // Opening a pipe there would hold the writer for ever, a device could be written, and a link
    // would send the save elsewhere. A regular file there is what a kill mid-write left: part of a
    // save, never the save itself. Only a folder can hold anything of worth, so it is kept.
    private void ClearTemporaryPath()
    {
        switch (FileKind.OfEntry(TemporaryPath, out var error))
        {
            case PathKind.Missing:
                return;
            case PathKind.Folder:
                Directory.Move(TemporaryPath, FreeName(TemporaryPath, ".broken-", _clock()));
                return;
            case PathKind.Unreadable:
                throw new IOException($"{TemporaryPath} cannot be looked at: {error}");
            default:
                File.Delete(TemporaryPath);
                return;
        }
    }

    private string FreeName(string infix, DateTime now) => FreeName(Path, infix, now);

    private static string FreeName(string path, string infix, DateTime now)
    {
        var stem = path + infix + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        // A name that cannot be looked at (too long, say) counts as free: the move then fails and says why.
        for (var n = 2; FileKind.OfEntry(target, out _) is not (PathKind.Missing or PathKind.Unreadable); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return target;
    }
}
