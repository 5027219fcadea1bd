using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Korvane.Desktop;

/// <summary>
/// Keeps one game per data folder: an exclusive lock on a file in the folder, held for the life
/// of the process. The system drops the lock when the process ends however it ends, so a crash
/// never leaves a stale one behind.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "korvane.lock";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlock = 11;

    private readonly SafeFileHandle _handle;

    private DataFolderLock(SafeFileHandle handle) => _handle = handle;

    /// <summary>The lock on <paramref name="folder"/>, or none with the reason when it cannot be taken.</summary>
    public static DataFolderLock? TryTake(string folder, out string problem)
    {
        problem = string.Empty;
        SafeFileHandle handle;
        try
        {
            // Windows locks through the share mode; elsewhere the base library's own lock is shared, so flock takes it.
            var share = OperatingSystem.IsWindows() ? FileShare.None : FileShare.ReadWrite;
            handle = File.OpenHandle(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, share);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be locked: {e.Message}";
            return null;
        }
        if (!OperatingSystem.IsWindows() && Flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            problem = errno == WouldBlock
                ? $"the data folder {folder} is used by another Korvane"
                : $"the data folder {folder} cannot be locked (error {errno})";
            return null;
        }
        return new DataFolderLock(handle);
    }

    public void Dispose() => _handle.Dispose();

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
