namespace Korvane.Desktop.Tests;

/// <summary>The real program's start on a data folder it must not touch: held by another game, or with a save it can neither read nor move.</summary>
public sealed class StartGuardTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-guard-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // No display, so a start that passes its checks ends at the window with exit 3.
    private (int ExitCode, string Errors) Start(string dataDir, bool baseLibraryLocksOff = false)
    {
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = _folder,
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["KORVANE_SAVE_KEY"] = null,
            ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = baseLibraryLocksOff ? "1" : null,
        };
        var (exitCode, _, errors) = DesktopProcess.Run(["--data-dir", dataDir, "--camera", "none"], environment, TimeSpan.FromSeconds(60));
        return (exitCode, errors.Trim());
    }

    // The base library's switch turned its own lock off, and a second game ran beside the first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_start_on_a_held_folder_exits_2_naming_it_and_touches_nothing(bool baseLibraryLocksOff)
    {
        var data = Path.Combine(_folder, "data");
        var save = Path.Combine(data, "files", "svf.sv");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        byte[] broken = [16, 0, 0, 0, 1, 2, 3];
        File.WriteAllBytes(save, broken);

        using (var held = DataFolderLock.TryTake(data, out var problem))
        {
            Assert.True(held is not null, problem);

            var (exitCode, errors) = Start(data, baseLibraryLocksOff);

            Assert.Equal(2, exitCode);
            Assert.Equal($"korvane: the data folder {data} is used by another Korvane", errors);
            Assert.Equal(broken, File.ReadAllBytes(save));
        }

        var (freeExit, freeErrors) = Start(data, baseLibraryLocksOff);
        Assert.Equal(3, freeExit);
        Assert.Contains($"moved to {save}.broken-", freeErrors);
    }

    [Fact]
    public void A_broken_save_that_cannot_be_moved_aside_stops_the_start_with_exit_2_and_stays_as_it_was()
    {
        // files/svf.sv fits the system's limit on a path's length; the name it would be moved to does not.
        var data = Fixtures.DeepFolder(_folder, 4062);
        var save = Path.Combine(data, "files", "svf.sv");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        byte[] broken = [16, 0, 0, 0, 1, 2, 3];
        File.WriteAllBytes(save, broken);

        var (exitCode, errors) = Start(data);

        Assert.Equal(2, exitCode);
        var line = Assert.Single(errors.Split('\n'));
        Assert.StartsWith($"korvane: the save file {save} can be neither read (", line);
        Assert.Contains("too long", line, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(broken, File.ReadAllBytes(save));
        Assert.Equal(["svf.sv"], Directory.GetFileSystemEntries(Path.GetDirectoryName(save)!).Select(Path.GetFileName));
    }
}
