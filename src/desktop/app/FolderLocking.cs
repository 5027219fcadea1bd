using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Korvane.Desktop;

/// <summary>
/// What <see cref="DataFolderLock"/> asks of the system, so a test can stand in a file system
/// without locks or other processes.
/// </summary>
/// <param name="TryLockExclusive">Takes flock's exclusive lock without waiting: 0, or the errno of the failure.</param>
/// <param name="Self">The process that takes the lock.</param>
/// <param name="StartTicksOf">When a process of this machine started, or null when none runs under the id.</param>
public sealed partial record FolderLocking(Func<SafeFileHandle, int> TryLockExclusive, LockOwner Self, Func<int, long?> StartTicksOf)
{
    private const int LockExclusive = 2;
    private const int DoNotWait = 4;

    /// <summary>This process and the system's own flock.</summary>
    public static FolderLocking System() => new(Flock, LockOwner.Current(), LockOwner.StartTicksOf);

    // Asked of libc itself: the base library's own locking can be turned off from the environment.
    private static int Flock(SafeFileHandle handle)
        => FlockCall(handle, LockExclusive | DoNotWait) == 0 ? 0 : Marshal.GetLastPInvokeError();

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FlockCall(SafeFileHandle handle, int operation);
}
