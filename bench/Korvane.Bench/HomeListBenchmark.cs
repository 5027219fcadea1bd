using BenchmarkDotNet.Attributes;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.UI;
using Korvane.Home;
using Korvane.Home.UI;
using Korvane.Tests;
using Korvane.Tests.Home;

namespace Korvane.Bench;

/// <summary>
/// The weapon list of Home with one owned weapon (a new game, the reference) and with 300:
/// opening it (the lists built as Home builds them, the weapon list shown, and the frames until its
/// rows are awake and drawn), and one frame with the list open and scrolled to its middle.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class HomeListBenchmark
{
    private HeadlessGame? _game;
    private string _dataFolder = string.Empty;

    [Params(1, 300)]
    public int OwnedWeapons { get; set; } = 1;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        _game = HeadlessGame.Boot(options =>
        {
            options.DataFolder = _dataFolder;
            options.Scenes["System"] = _ => AppManagers.Build();
            options.Scenes["Lists"] = _ => HomeListsScene.BuildLists();
            options.StartScene = "System";
        });
        _game.Step();
        var weapons = SaveDataManager.SaveData!.WeaponParams;
        weapons.Clear();
        var kinds = ContextManager.WeaponContext!.Params.Count;
        for (var i = 0; i < OwnedWeapons; i++)
        {
            weapons.Add(new SaveData.WeaponParam { WeapomType = i % kinds, Lv = 1 + (i % 30), Exp = i % 200 });
        }

        Open();
        Presenter().View!.GameObject.GetComponentInChildren<ScrollView>(includeInactive: true)!.NormalizedPosition = 0.5f;
        _game.Step(3);
    }

    [Benchmark]
    public int OpenList() => Open();

    [Benchmark]
    public int FrameWithListOpen()
    {
        _game!.Step();
        return _game.DrawList.Commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private static WeaponSelectViewPresenter Presenter()
        => GameObject.FindFirstObjectOfType<UIManager>()?.WeaponSelectViewPresenter ?? throw new InvalidOperationException("no weapon list");

    // The scene change builds the lists at the end of one frame; the next shows the list, whose
    // rows wake and are drawn in the one after.
    private int Open()
    {
        _game!.LoadScene("Lists");
        _game.Step();
        Presenter().View!.Show();
        _game.Step(2);
        return _game.DrawList.Commands.Count;
    }
}
