namespace Korvane.Desktop.Tests;

public sealed class ScreenshotFileTests : IDisposable
{
    private static readonly byte[] t_picture = [1, 2, 3, 4];

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-shot-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_pipe_or_a_device_at_the_path_is_refused_unopened_and_left_as_it_was()
    {
        var pipe = Path.Combine(_folder, "pipe.png");
        var device = Path.Combine(_folder, "null.png");
        Fixtures.MakePipe(pipe);
        File.CreateSymbolicLink(device, "/dev/null");

        // Opening the pipe would wait for a reader for ever.
        var problems = Fixtures.WithinSeconds(10, () => new[] { ScreenshotWriter.WriteFile(pipe, t_picture), ScreenshotWriter.WriteFile(device, t_picture) }.Select(p => p ?? "written").ToArray());

        Assert.Equal(["it is not a regular file", "it is not a regular file"], problems);
        Assert.Equal(Zel.PathKind.Other, Zel.FileKind.Of(pipe, out _));
        Assert.Equal("/dev/null", new FileInfo(device).LinkTarget);
        Assert.Equal(["null.png", "pipe.png"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_folder_at_the_path_is_refused()
    {
        var folder = Path.Combine(_folder, "shot.png");
        Directory.CreateDirectory(folder);

        Assert.Equal("it is a folder", ScreenshotWriter.WriteFile(folder, t_picture));
        Assert.Equal([folder], Directory.GetFileSystemEntries(_folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void An_older_picture_is_replaced_whole_and_nothing_is_left_beside_it()
    {
        var path = Path.Combine(_folder, "shots", "shot.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[1000]);

        Assert.Null(ScreenshotWriter.WriteFile(path, t_picture));

        Assert.Equal(t_picture, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        var path = Path.Combine(_folder, "a", "b", "shot.png");

        Assert.Null(ScreenshotWriter.WriteFile(path, t_picture));

        Assert.Equal(t_picture, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_file_in_place_of_the_folder_is_reported()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");

        Assert.NotNull(ScreenshotWriter.WriteFile(Path.Combine(file, "shot.png"), t_picture));
        Assert.Equal("x", File.ReadAllText(file));
    }
}
