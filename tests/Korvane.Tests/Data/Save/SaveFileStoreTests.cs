/*
 * Checks on a real disk that SaveFileStore replaces a save whole or leaves the old one as it was.
 * Write goes through a temporary name beside the save, so the tests look at both paths afterwards.
 * They make the write fail midway, put pipes, links and folders at the temporary name, move broken
 * saves aside and lock the store with KeepAsItIs. The test runner builds a new instance for each
 * test, so each works in its own folder, which Dispose removes.
 */
using Korvane.Data;
using Zel;

namespace Korvane.Tests.Data.Save;

public sealed class SaveFileStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The "files" folder does not exist at first, so the first Write has to create it.
    /// </summary>
    private string SavePath => Path.Combine(_folder, "files", "svf.sv");

    [Fact]
    public void Write_creates_the_folder_and_replaces_a_longer_file_whole()
    {
        var store = new SaveFileStore(SavePath);
        store.Write(new byte[] { 1, 2, 3, 4, 5, 6 });
        // Shorter than the first write on purpose: overwriting in place would leave 3, 4, 5 and 6
        // behind as a tail.
        store.Write(new byte[] { 9, 8 });

        Assert.Equal(new byte[] { 9, 8 }, store.Read().Bytes);
        Assert.False(File.Exists(store.TemporaryPath));
    }

    [Fact]
    public void A_failure_before_the_move_leaves_the_old_save_whole()
    {
        new SaveFileStore(SavePath).Write(new byte[] { 1, 2, 3 });
        // The delegate passed in throws during the write, standing in for a full disk; the save
        // path must still hold the earlier bytes.
        var failing = new SaveFileStore(SavePath, (_, _) => throw new IOException("disk full"));

        Assert.Throws<IOException>(() => failing.Write(new byte[] { 7, 7, 7, 7 }));
        Assert.Equal(new byte[] { 1, 2, 3 }, new SaveFileStore(SavePath).Read().Bytes);
    }

    [Fact]
    public void MoveAside_keeps_every_broken_file_under_its_own_name()
    {
        var store = new SaveFileStore(SavePath);
        var moment = new DateTime(2026, 12, 20, 7, 8, 9);
        store.Write(new byte[] { 1 });
        var first = store.MoveAside(moment);
        store.Write(new byte[] { 2 });
        // Moved aside with the same moment as the first, so the time stamp alone would give the
        // same name and the first broken file would be overwritten.
        var second = store.MoveAside(moment);

        Assert.Equal(SavePath + ".broken-20261220070809", first);
        Assert.NotEqual(first, second);
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(first));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(second));
        Assert.False(File.Exists(SavePath));
    }

    public enum EInTheWay
    {
        Pipe,
        LinkToADevice,
        LinkToAFileElsewhere,
        DanglingLink,
        FolderWithAFile,
        PartOfAnEarlierSave,
    }

    // Each of these was opened as the temporary file: a pipe held the writer for ever, and a link
    // was written through and then moved over the save, so the save became the link.
    [Theory]
    [InlineData(EInTheWay.Pipe)]
    [InlineData(EInTheWay.LinkToADevice)]
    [InlineData(EInTheWay.LinkToAFileElsewhere)]
    [InlineData(EInTheWay.DanglingLink)]
    [InlineData(EInTheWay.FolderWithAFile)]
    [InlineData(EInTheWay.PartOfAnEarlierSave)]
    public void What_stands_at_the_temporary_name_is_never_opened_and_the_save_lands_as_a_file(EInTheWay kind)
    {
        var moment = new DateTime(2026, 12, 20, 7, 8, 9);
        // The clock is fixed so that the name given to a folder moved out of the way can be
        // predicted below.
        var store = new SaveFileStore(SavePath, clock: () => moment);
        store.Write(new byte[] { 1, 2, 3 });
        var elsewhere = Path.Combine(_folder, "elsewhere.txt");
        // A file outside the store whose text would change if a write went through the link.
        File.WriteAllText(elsewhere, "not the game's");
        switch (kind)
        {
            case EInTheWay.Pipe:
                Fixtures.MakePipe(store.TemporaryPath);
                break;
            case EInTheWay.LinkToADevice:
                File.CreateSymbolicLink(store.TemporaryPath, "/dev/null");
                break;
            case EInTheWay.LinkToAFileElsewhere:
                File.CreateSymbolicLink(store.TemporaryPath, elsewhere);
                break;
            case EInTheWay.DanglingLink:
                File.CreateSymbolicLink(store.TemporaryPath, Path.Combine(_folder, "gone"));
                break;
            case EInTheWay.FolderWithAFile:
                Directory.CreateDirectory(store.TemporaryPath);
                File.WriteAllText(Path.Combine(store.TemporaryPath, "inside.txt"), "kept");
                break;
            case EInTheWay.PartOfAnEarlierSave:
                File.WriteAllBytes(store.TemporaryPath, new byte[] { 1, 2 });
                break;
        }

        // Opening a pipe for writing blocks while nobody reads it, so the time limit turns a hang
        // into a failed test.
        Fixtures.WithinSeconds(10, () =>
        {
            store.Write(new byte[] { 4, 5, 6, 7 });
            return true;
        });

        // The kind is checked as well as the bytes, because reading follows links and would not
        // show that the save had become one.
        Assert.Equal(PathKind.RegularFile, FileKind.OfEntry(SavePath, out _));
        Assert.Equal(new byte[] { 4, 5, 6, 7 }, File.ReadAllBytes(SavePath));
        Assert.Equal(PathKind.Missing, FileKind.OfEntry(store.TemporaryPath, out _));
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        // Writing through the dangling link would have created its target.
        Assert.False(File.Exists(Path.Combine(_folder, "gone")));
        if (kind == EInTheWay.FolderWithAFile)
        {
            // A folder may hold something of the player's, so it is renamed with the .broken- time
            // stamp and its contents are kept, not deleted.
            Assert.Equal("kept", File.ReadAllText(Path.Combine(store.TemporaryPath + ".broken-20261220070809", "inside.txt")));
        }
    }

    [Fact]
    public void A_store_kept_as_it_is_refuses_every_write_and_leaves_the_file_alone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        File.WriteAllBytes(SavePath, new byte[] { 9, 9, 9 });
        var store = new SaveFileStore(SavePath);

        // From here on the store refuses to write, and the reason given is repeated in the
        // exception along with the path.
        store.KeepAsItIs("the path is too long");

        var refused = Assert.Throws<IOException>(() => store.Write(new byte[] { 1 }));
        Assert.Contains(SavePath, refused.Message);
        Assert.Contains("the path is too long", refused.Message);
        Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(SavePath));
        // The refusal leaves nothing under the temporary name either.
        Assert.False(File.Exists(store.TemporaryPath));
    }
}
