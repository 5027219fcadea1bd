using System.Globalization;

namespace Korvane.Data;

/// <summary>
/// The save file on disk. A save goes to a temporary file beside it, is flushed, and then
/// replaces the file, so a crash or a full disk mid-write leaves the previous save whole.
/// </summary>
public sealed class SaveFileStore
{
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

    /// <summary>Whether anything is at the path: a file, or a folder in the way of one.</summary>
    public bool Exists => File.Exists(Path) || Directory.Exists(Path);

    public bool IsFolder => Directory.Exists(Path);

    public byte[] Read() => File.ReadAllBytes(Path);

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

    /// <summary>Moves an unreadable save (or a folder in its place) aside under a name with the moment, and returns that name.</summary>
    public string MoveAside(DateTime now)
    {
        var stem = Path + ".broken-" + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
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
}
