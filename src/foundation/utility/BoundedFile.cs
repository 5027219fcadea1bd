using System.Globalization;

namespace Zel;

/// <summary>How a bounded read ended.</summary>
public enum BoundedReadStatus
{
    /// <summary>Nothing is at the path.</summary>
    Missing,
    Read,
    /// <summary>Something is at the path but was not read; <see cref="BoundedRead.Problem"/> says why.</summary>
    Refused,
}

/// <summary>The bytes of a bounded read, or why there are none.</summary>
public readonly record struct BoundedRead(BoundedReadStatus Status, byte[] Bytes, string Problem)
{
    public static BoundedRead Missing => new(BoundedReadStatus.Missing, [], string.Empty);

    public static BoundedRead Refused(string problem) => new(BoundedReadStatus.Refused, [], problem);
}

/// <summary>
/// Reads a file that comes from outside the game: only a regular file, and never more than a cap,
/// so a pipe cannot hold the start and a device or a huge file cannot fill memory.
/// </summary>
public static class BoundedFile
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The whole file when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static BoundedRead Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var kind = FileKind.Of(path, out var error);
        if (kind == PathKind.Missing)
        {
            return BoundedRead.Missing;
        }
        if (Refusal(kind, error) is { } refusal)
        {
            return BoundedRead.Refused(refusal);
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            var bytes = ReadAtMost(stream, maxBytes);
            return bytes is null
                ? BoundedRead.Refused("it is larger than " + Describe(maxBytes))
                : new BoundedRead(BoundedReadStatus.Read, bytes, string.Empty);
        }
        catch (FileNotFoundException)
        {
            return BoundedRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BoundedRead.Refused("it cannot be read: " + e.Message);
        }
    }

    /// <summary>Why a file of this kind is not opened, or null for a regular file or none at all.</summary>
    public static string? Refusal(PathKind kind, string error) => kind switch
    {
        PathKind.Folder => "it is a folder",
        PathKind.Link => "it is a link",
        PathKind.Other => "it is not a regular file",
        PathKind.Unreadable => "it cannot be read: " + error,
        _ => null,
    };

    /// <summary>A size as a person would say it: "4 MB", "512 KB", "100 bytes".</summary>
    public static string Describe(int bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB",
        >= 1024 when bytes % 1024 == 0 => (bytes / 1024).ToString(CultureInfo.InvariantCulture) + " KB",
        _ => bytes.ToString(CultureInfo.InvariantCulture) + " bytes",
    };

    // Reads one byte past the cap at most, to know the file is larger; a file that grows meanwhile is held to the cap too.
    private static byte[]? ReadAtMost(Stream stream, int maxBytes)
    {
        var buffer = new byte[Math.Min(maxBytes + 1L, ChunkBytes)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes)
                {
                    return null;
                }
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                break;
            }
            length += read;
        }
        if (length > maxBytes)
        {
            return null;
        }
        Array.Resize(ref buffer, length);
        return buffer;
    }
}
