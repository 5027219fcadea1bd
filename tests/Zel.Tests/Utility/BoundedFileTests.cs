/*
 * Checks, against real entries in a temporary folder, how FileKind classifies a path, how
 * FolderFlush fails on a missing folder, and how BoundedFile reads a file up to a cap or refuses
 * it. xUnit builds a new instance for each case, so no case sees another's folder, and Dispose
 * deletes it afterwards. Theories name an EAtThePath value, Make turns it into an entry on disk,
 * and RunAside puts a time limit on reads that could block. The pipe and device cases need a
 * Unix-like system with mkfifo and /dev/zero.
 */
using System.Diagnostics;
using Zel;

namespace Zel.Tests.Utility;

public sealed class BoundedFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zel-bounded-").FullName;

    /// <summary>
    /// The recursive delete removes symbolic links themselves without following them, so the link
    /// to /dev/zero leaves the device alone.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum EAtThePath
    {
        Nothing,
        File,
        LinkToAFile,
        DanglingLink,
        Folder,
        Pipe,
        LinkToAnEndlessDevice,
        /// <summary>
        /// The parent of this path is a regular file, which the system reports differently from a
        /// plain missing entry; both must count as Missing.
        /// </summary>
        InsideAFile,
    }

    /// <summary>
    /// The second column is the kind after following links, the third the kind of the entry itself.
    /// They differ only in the link rows: a dangling link is Missing when followed but still a Link
    /// as an entry.
    /// </summary>
    [Theory]
    [InlineData(EAtThePath.Nothing, PathKind.Missing, PathKind.Missing)]
    [InlineData(EAtThePath.File, PathKind.RegularFile, PathKind.RegularFile)]
    [InlineData(EAtThePath.LinkToAFile, PathKind.RegularFile, PathKind.Link)]
    [InlineData(EAtThePath.DanglingLink, PathKind.Missing, PathKind.Link)]
    [InlineData(EAtThePath.Folder, PathKind.Folder, PathKind.Folder)]
    [InlineData(EAtThePath.Pipe, PathKind.Other, PathKind.Other)]
    [InlineData(EAtThePath.LinkToAnEndlessDevice, PathKind.Other, PathKind.Link)]
    [InlineData(EAtThePath.InsideAFile, PathKind.Missing, PathKind.Missing)]
    public void The_kind_of_a_path_follows_links_and_tells_a_pipe_or_device_from_a_file(EAtThePath what, PathKind kind, PathKind entryKind)
    {
        var path = Make(what);

        Assert.Equal(kind, FileKind.Of(path, out _));
        Assert.Equal(entryKind, FileKind.OfEntry(path, out _));
    }

    [Fact]
    public void Flushing_a_folder_that_is_gone_fails_naming_it()
    {
        // Flushing the existing folder must succeed first, so that the failure below can only come
        // from the folder being absent.
        FolderFlush.Flush(_folder);
        var gone = Path.Combine(_folder, "gone");

        // Assert.Throws accepts exactly IOException; a derived type such as
        // DirectoryNotFoundException would fail here.
        var failure = Assert.Throws<IOException>(() => FolderFlush.Flush(gone));

        Assert.Contains(gone, failure.Message);
    }

    [Theory]
    [InlineData(EAtThePath.Nothing, BoundedReadStatus.Missing, "")]
    [InlineData(EAtThePath.File, BoundedReadStatus.Read, "")]
    [InlineData(EAtThePath.Folder, BoundedReadStatus.Refused, "it is a folder")]
    [InlineData(EAtThePath.Pipe, BoundedReadStatus.Refused, "it is not a regular file")]
    [InlineData(EAtThePath.LinkToAnEndlessDevice, BoundedReadStatus.Refused, "it is not a regular file")]
    public void Only_a_regular_file_is_opened(EAtThePath what, BoundedReadStatus status, string problem)
    {
        var path = Make(what);

        var read = RunAside(() => BoundedFile.Read(path, 1024));

        Assert.Equal(status, read.Status);
        Assert.Equal(problem, read.Problem);
    }

    /// <summary>
    /// The cap is inclusive: 100 bytes under a cap of 100 are read, 101 are refused, and an empty
    /// file passes even a cap of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    [InlineData(200_000, 200_000, true)]      // past the first chunk
    [InlineData(200_001, 200_000, false)]
    public void A_file_is_read_whole_up_to_the_cap_and_refused_past_it(int size, int cap, bool read)
    {
        var path = Path.Combine(_folder, "data");
        // The cast wraps at 256 (i = 37 gives 259, stored as 3), so neighbouring bytes differ and
        // a lost or shifted chunk shows up in the comparison.
        var bytes = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, bytes);

        var result = BoundedFile.Read(path, cap);

        Assert.Equal(read ? BoundedReadStatus.Read : BoundedReadStatus.Refused, result.Status);
        // A refused read hands back no bytes at all, not the part that fitted under the cap.
        Assert.Equal(read ? bytes : [], result.Bytes);
        Assert.Equal(read ? "" : "it is larger than " + BoundedFile.Describe(cap), result.Problem);
    }

    [Theory]
    [InlineData(4 * 1024 * 1024, "4 MB")]
    [InlineData(64 * 1024, "64 KB")]
    [InlineData(1000, "1000 bytes")]
    public void A_cap_is_said_as_a_person_would(int bytes, string said) => Assert.Equal(said, BoundedFile.Describe(bytes));

    private string Make(EAtThePath what)
    {
        var path = Path.Combine(_folder, "thing");
        var file = Path.Combine(_folder, "file");
        // The neighbour "file" exists in every case, as the link target and as the parent for
        // InsideAFile; "thing" stays absent for Nothing.
        File.WriteAllText(file, "text");
        switch (what)
        {
            case EAtThePath.File:
                File.WriteAllText(path, "text");
                break;
            case EAtThePath.LinkToAFile:
                File.CreateSymbolicLink(path, file);
                break;
            case EAtThePath.DanglingLink:
                File.CreateSymbolicLink(path, Path.Combine(_folder, "gone"));
                break;
            case EAtThePath.Folder:
                Directory.CreateDirectory(path);
                break;
            case EAtThePath.Pipe:
                // .NET has no call that creates a named pipe in the file system, so the mkfifo
                // tool does it. ExitCode can only be read once the process has ended, hence the
                // wait.
                using (var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case EAtThePath.LinkToAnEndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case EAtThePath.InsideAFile:
                return Path.Combine(file, "thing");
        }
        return path;
    }

    // A pipe opened the plain way would wait for a writer for ever.
    private static T RunAside<T>(Func<T> work)
    {
        T result = default!;
        // A background thread does not keep the test process alive if the read stays blocked after
        // the time limit.
        var thread = new Thread(() => result = work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "the read did not end");
        return result;
    }
}
