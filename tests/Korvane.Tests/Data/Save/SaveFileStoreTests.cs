using Korvane.Data;

namespace Korvane.Tests.Data.Save;

public sealed class SaveFileStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SavePath => Path.Combine(_folder, "files", "svf.sv");

    [Fact]
    public void Write_creates_the_folder_and_replaces_a_longer_file_whole()
    {
        var store = new SaveFileStore(SavePath);
        store.Write(new byte[] { 1, 2, 3, 4, 5, 6 });
        store.Write(new byte[] { 9, 8 });

        Assert.Equal(new byte[] { 9, 8 }, store.Read().Bytes);
        Assert.False(File.Exists(store.TemporaryPath));
    }

    [Fact]
    public void A_failure_before_the_move_leaves_the_old_save_whole()
    {
        new SaveFileStore(SavePath).Write(new byte[] { 1, 2, 3 });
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
        var second = store.MoveAside(moment);

        Assert.Equal(SavePath + ".broken-20261220070809", first);
        Assert.NotEqual(first, second);
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(first));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(second));
        Assert.False(File.Exists(SavePath));
    }
}
