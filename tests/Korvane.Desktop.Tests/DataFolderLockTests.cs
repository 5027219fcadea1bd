namespace Korvane.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-lock-").FullName;
    private readonly string _other = Directory.CreateTempSubdirectory("korvane-lock-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_other, recursive: true);
    }

    [Fact]
    public void One_holder_per_folder_until_it_lets_go_and_other_folders_are_free()
    {
        var first = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryTake(_folder, out var problem));
        Assert.Equal($"the data folder {_folder} is used by another Korvane", problem);
        using (var other = DataFolderLock.TryTake(_other, out _))
        {
            Assert.NotNull(other);
        }

        first.Dispose();
        using var again = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(again);
    }
}
