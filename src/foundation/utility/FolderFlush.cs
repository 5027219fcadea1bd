using System.Runtime.InteropServices;

namespace Zel;

/// <summary>
/// Makes a folder's entries durable. A renamed file's new name lives in its folder, and until the
/// folder reaches the disk a power loss can bring the old name back; the base library offers no
/// way to flush a folder, so Linux is asked directly.
/// </summary>
public static partial class FolderFlush
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int NotAllowed = 13;
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;

    /// <summary>Flushes <paramref name="folder"/> to disk; throws <see cref="IOException"/> when the disk refuses.</summary>
    public static void Flush(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var handle = Open(folder, ReadOnly | CloseOnExec);
        if (handle < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // A folder that may be written but not read cannot be opened to flush; its files are still written.
            if (errno == NotAllowed)
            {
                return;
            }
            throw Failure(folder, errno);
        }
        try
        {
            if (Fsync(handle) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                // Some file systems keep no folder to flush and say so.
                if (errno is not (InvalidArgument or NotSupported))
                {
                    throw Failure(folder, errno);
                }
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static IOException Failure(string folder, int errno)
        => new($"the folder {folder} could not be flushed to disk: {Marshal.GetPInvokeErrorMessage(errno)}", errno);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);
}
