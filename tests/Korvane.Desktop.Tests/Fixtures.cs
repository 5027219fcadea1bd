namespace Korvane.Desktop.Tests;

internal static partial class Fixtures
{
    /// <summary>The shared barcode photographs, found from the test's folder upwards.</summary>
    public static string? BarcodeFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                foreach (var candidate in new[] { Path.Combine(dir.FullName, "shared", "fixtures", "barcodes"), Path.Combine(dir.FullName, "..", "shared", "fixtures", "barcodes") })
                {
                    if (Directory.Exists(candidate))
                    {
                        return Path.GetFullPath(candidate);
                    }
                }
            }
            return null;
        }
    }

    public static string RequireBarcodeFolder()
    {
        var folder = BarcodeFolder;
        Skip.If(folder is null, "the barcode photographs (shared/fixtures/barcodes) are not here");
        return folder!;
    }

    /// <summary>A named pipe: opening it for reading waits for a writer for ever.</summary>
    public static void MakePipe(string path) => Assert.Equal(0, MakeFifo(path, 0x180));

    /// <summary>
    /// Runs <paramref name="work"/> on a thread of its own and fails when it does not end in time,
    /// as a read of a pipe would not. A thread, not a task, so the test goes on on the thread that
    /// holds the window's GL context.
    /// </summary>
    public static T WithinSeconds<T>(double seconds, Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(seconds)), "the work did not end");
        return result;
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
