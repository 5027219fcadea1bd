using System.Globalization;
using Zel;

namespace Korvane.Data;

/// <summary>
/// The save file on disk. A save goes to a temporary file beside it, is flushed, and then
/// replaces the file, so a crash or a full disk mid-write leaves the previous save whole.
/// </summary>
public sealed class SaveFileStore
{
    /// <summary>The largest save read: a save with every item owned and years of share codes stays far below it.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private readonly Action<string, string> _replace;

    /// <param name="path">The save file.</param>
    /// <param name="replace">Moves the written temporary file over the save file; tests inject failures here.</param>
    public SaveFileStore(string path, Action<string, string>? replace = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        _replace = replace ?? ((from, to) => File.Move(from, to, overwrite: true));
    }

    public string Path { get; }

    public string TemporaryPath => Path + ".tmp";

    public bool IsFolder => Directory.Exists(Path);

    /// <summary>
    /// The file's bytes when it is a regular file of at most <see cref="MaxBytes"/>; a pipe, a
    /// device, a folder or a larger file is refused with the reason, unread.
    /// </summary>
    public BoundedRead Read() => BoundedFile.Read(Path, MaxBytes);

    public void Write(ReadOnlySpan<byte> bytes)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        _replace(TemporaryPath, Path);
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

    private string FreeName(string infix, DateTime now)
    {
        var stem = Path + infix + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return target;
    }
}
