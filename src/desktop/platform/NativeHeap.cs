using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// The C allocator's free memory. glibc keeps freed picture-sized blocks (a decoded photo's
/// scratch) in its heaps rather than giving them back, so a camera that decodes a picture every
/// few seconds would hold several of them for good.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Gives the allocator's free memory back to the system where the C library is
    /// glibc. It takes the allocator's locks while it runs, so it is for a worker thread after a
    /// large job, not for every frame.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) frees its own way; nothing to give back here.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
