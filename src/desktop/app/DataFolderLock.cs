using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Keeps one game per data folder for the life of the process: flock's exclusive lock on a file
/// in the folder, taken from the system directly, so no setting of the base library turns it
/// off. The system drops it when the process ends however it ends, so a crash never leaves a
/// stale lock. Where the file system keeps no flock locks, an <see cref="OwnerFileLock"/> stands in.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "korvane.lock";

    private const int WouldBlock = 11;
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWrite = 0x180;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly IDisposable _handle;
    private readonly OwnerFileLock? _ownerFile;

    private DataFolderLock(IDisposable handle, OwnerFileLock? ownerFile)
    {
        _handle = handle;
        _ownerFile = ownerFile;
    }

    /// <summary>The lock on <paramref name="folder"/>, or none with the reason when it cannot be taken.</summary>
    public static DataFolderLock? TryTake(string folder, out string problem)
        => OperatingSystem.IsWindows() ? TryTakeShareMode(folder, out problem) : TryTake(folder, FolderLocking.System(), out problem);

    /// <summary>The lock on <paramref name="folder"/> through <paramref name="locking"/>, or none with the reason.</summary>
    public static DataFolderLock? TryTake(string folder, FolderLocking locking, out string problem)
    {
        problem = string.Empty;
        var path = Path.Combine(folder, FileName);
        var kind = FileKind.OfEntry(path, out var error);
        if (kind is not (PathKind.Missing or PathKind.RegularFile))
        {
            problem = $"the data folder {folder} cannot be locked: {path} {BoundedFile.Refusal(kind, error)}";
            return null;
        }
        // Opened by libc itself: the base library would take a shared lock of its own on the way.
        var handle = new SafeFileHandle(Open(path, ReadWrite | Create | CloseOnExec | NonBlocking, OwnerReadWrite), ownsHandle: true);
        if (handle.IsInvalid)
        {
            problem = $"the data folder {folder} cannot be locked: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}";
            return null;
        }
        var errno = locking.TryLockExclusive(handle);
        if (errno == 0)
        {
            return new DataFolderLock(handle, null);
        }
        if (errno == WouldBlock)
        {
            handle.Dispose();
            problem = $"the data folder {folder} is used by another Korvane";
            return null;
        }
        var ownerFile = OwnerFileLock.TryTake(folder, locking, $"its file system refuses flock ({Marshal.GetPInvokeErrorMessage(errno)})", out problem);
        if (ownerFile is null)
        {
            handle.Dispose();
            return null;
        }
        return new DataFolderLock(handle, ownerFile);
    }

    public void Dispose()
    {
        _ownerFile?.Dispose();
        _handle.Dispose();
    }

    // Windows keeps share modes itself, and nothing there turns them off.
    private static DataFolderLock? TryTakeShareMode(string folder, out string problem)
    {
        problem = string.Empty;
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (e.HResult == WindowsSharingViolation)
        {
            problem = $"the data folder {folder} is used by another Korvane";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be locked: {e.Message}";
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);
}
