/*
 * Checks what GameExit.SaveForExit reports, and what the file then holds, when the disk works,
 * fails or hangs. Open boots a scene on a temporary folder and writes a known old save through a
 * store whose final move obeys _disk. The test then changes the record, sets the disk's behaviour,
 * and runs pause, exit save and disposal under one stopwatch. Dispose must release a hung writer
 * before the folder can go.
 */
using System.Diagnostics;
using Korvane.Data;
using Korvane.Engine.Hosting;
using Korvane.Engine.Platform;
using Korvane.Shell;
using Korvane.Tests.Home;
using Korvane.Tests.Scan;

namespace Korvane.Tests.Shell.Startup;

/// <summary>
/// The ending tells whether the file holds its save, and waits for a hung disk once. Home saves
/// at its pause, Scan in the ending itself; both go through the same writer.
/// </summary>
public sealed class EndingSaveTests : IDisposable
{
    private const string Fault = "Input/output error";
    /// <summary>
    /// Marker and Before only need to differ: the count read back tells whether the file holds the
    /// new save or the old one.
    /// </summary>
    private const int Marker = 41;
    private const int Before = 5;

    private static readonly TimeSpan t_wait = TimeSpan.FromSeconds(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-ending-").FullName;
    private readonly ManualResetEventSlim _release = new();
    /// <summary>
    /// Volatile because the test sets it while the store's move may read it on the writer's thread.
    /// </summary>
    private volatile EDisk _disk = EDisk.Works;

    public enum EScene
    {
        Home,
        Scan,
    }

    public enum EDisk
    {
        Works,
        Fails,
        Hangs,
    }

    public void Dispose()
    {
        // Set first, because a writer still waiting in the hung move would otherwise go on holding
        // its file.
        _release.Set();
        // A released writer may still write the snapshot that waited behind the hung one.
        var deleting = Stopwatch.StartNew();
        // Deletion is retried every 50 ms while that writer finishes. After 30 s the filter no
        // longer matches and the exception fails the test.
        while (true)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
                break;
            }
            catch (IOException) when (deleting.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(50);
            }
        }
        _release.Dispose();
    }

    /// <summary>
    /// Only the last step of a save, moving the new file over the old, is replaced. Failing throws,
    /// and hanging returns without moving, so the old save stays in both cases.
    /// </summary>
    private SaveFileStore OpenStore(string path) => new(path, (from, to) =>
    {
        switch (_disk)
        {
            case EDisk.Fails:
                throw new IOException(Fault, 5);
            case EDisk.Hangs:
                _release.Wait(TimeSpan.FromMinutes(5));
                return;
            default:
                File.Move(from, to, overwrite: true);
                return;
        }
    });

    /// <summary>
    /// The old save is written after the boot, which sets up the paths, and before the scene opens,
    /// so the scene already works with the replaced store.
    /// </summary>
    private (IDisposable World, HeadlessGame Game) Open(EScene scene)
    {
        void Folder(HeadlessOptions options) => options.DataFolder = _folder;
        if (scene == EScene.Home)
        {
            var home = HomeWorld.Boot(configure: Folder);
            KeepOldSave();
            home.OpenHome();
            home.ClosePopups();
            return (home, home.Game);
        }
        var scan = ScanWorld.Boot(configure: Folder);
        KeepOldSave();
        scan.LoadScan();
        return (scan, scan.Game);
    }

    // The file the ending must either replace or leave as it was.
    private void KeepOldSave()
    {
        SaveDataManager.Initialize(Platform.Paths.InternalFilesPath, OpenStore);
        SaveDataManager.SaveData!.ToHomeCount = Before;
        SaveDataManager.Save();
        Assert.True(SaveDataManager.WaitForWrites());
    }

    /// <summary>
    /// Reads the file through a fresh store with no replaced move, so the result comes from the
    /// disk and not from the record in memory.
    /// </summary>
    private int SavedMarker()
        => new SaveFile(new SaveFileStore(SaveDataManager.SavePath), new SaveFileCodec(SaveDataManager.EncryptKey)).Load(Platform.Clock.Now).ToHomeCount;

    [Theory]
    [InlineData(EScene.Home, EDisk.Works)]
    [InlineData(EScene.Home, EDisk.Fails)]
    [InlineData(EScene.Home, EDisk.Hangs)]
    [InlineData(EScene.Scan, EDisk.Works)]
    [InlineData(EScene.Scan, EDisk.Fails)]
    [InlineData(EScene.Scan, EDisk.Hangs)]
    public void The_ending_says_why_the_file_lacks_its_save_and_waits_for_a_hung_disk_once(EScene scene, EDisk disk)
    {
        var (world, game) = Open(scene);
        // Changed in memory only, after the old save is on disk and before the disk turns bad, so
        // just the ending's own save can carry the marker.
        SaveDataManager.SaveData!.ToHomeCount = Marker;
        _disk = disk;

        // Covers the pause, the exit save and the disposal, so a second full wait in any of them
        // would show in the total.
        var ending = Stopwatch.StartNew();
        game.Pause();
        var unsaved = GameExit.SaveForExit(t_wait);
        world.Dispose();
        ending.Stop();
        _disk = EDisk.Works;

        switch (disk)
        {
            case EDisk.Works:
                Assert.Null(unsaved);
                Assert.Equal(Marker, SavedMarker());
                break;
            case EDisk.Fails:
                Assert.Equal(Fault, unsaved);
                Assert.Equal(Before, SavedMarker());
                break;
            case EDisk.Hangs:
                Assert.Equal("the save file was still being written after 2 s", unsaved);
                Assert.Equal(Before, SavedMarker());
                // The manager's own close at its end waited 10 s more after the ending's 10 s.
                Assert.True(ending.Elapsed < t_wait + TimeSpan.FromSeconds(8), $"the ending and the close took {ending.Elapsed.TotalSeconds:0.0} s for a wait of {t_wait.TotalSeconds} s");
                break;
        }
    }
}
