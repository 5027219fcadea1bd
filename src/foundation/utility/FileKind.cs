using System.Runtime.InteropServices;

namespace Zel;

/// <summary>What a path names, links followed.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A pipe, a device, a socket: opening or reading one can wait or run for ever.</summary>
    Other,
    /// <summary>The path cannot be looked at, for instance inside a folder that may not be read.</summary>
    Unreadable,
    /// <summary>A symbolic link; only <see cref="FileKind.OfEntry"/> tells one.</summary>
    Link,
}

/// <summary>
/// Tells a regular file from anything else at a path. The base library cannot tell a pipe or a
/// device from a file, and opening a pipe waits for a writer for ever, so Linux is asked directly.
/// </summary>
public static partial class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int DoNotFollowLinks = 0x100;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of what is at the path; <paramref name="error"/> says why it cannot be looked at.</summary>
    public static PathKind Of(string path, out string error) => Look(path, 0, out error);

    /// <summary>The kind of the entry itself: a link is <see cref="PathKind.Link"/>, wherever it points.</summary>
    public static PathKind OfEntry(string path, out string error) => Look(path, DoNotFollowLinks, out error);

    private static PathKind Look(string path, int flags, out string error)
    {
        error = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            return Guess(path, flags);
        }
        // statx's layout is the same on every architecture, unlike stat's.
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, flags, WantType, buffer) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno is NoSuchEntry or NotAFolder)
                {
                    return PathKind.Missing;
                }
                error = Marshal.GetPInvokeErrorMessage(errno);
                return PathKind.Unreadable;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Guess(path, flags);
        }
        var type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => PathKind.RegularFile,
            FolderType => PathKind.Folder,
            LinkType => PathKind.Link,
            _ => PathKind.Other,
        };
    }

    // Elsewhere the base library's answer is the best there is; the read's cap still holds.
    private static PathKind Guess(string path, int flags)
        => flags == DoNotFollowLinks && new FileInfo(path).LinkTarget is not null ? PathKind.Link
            : Directory.Exists(path) ? PathKind.Folder
            : File.Exists(path) ? PathKind.RegularFile
            : PathKind.Missing;

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] result);
}
