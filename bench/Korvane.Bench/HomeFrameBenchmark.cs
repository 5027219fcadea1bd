using BenchmarkDotNet.Attributes;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.UI;
using Korvane.Home;
using Korvane.Home.UI;
using Korvane.Shell;

namespace Korvane.Bench;

/// <summary>
/// One headless frame (updates, UI and draw list) of Home after a real start-up, with every panel
/// and list shown, jobs paying so the money changes every frame and the bonus counting down;
/// beside it, the frame of an empty scene with one canvas as the reference. The autosave case is
/// a Home frame just longer than the save interval, so the autosave falls in every such frame:
/// only its main-thread share (the record's JSON text) is measured, the disk work runs on the
/// writer's thread.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeFrameBenchmark
{
    private HeadlessGame? _game;
    private string _dataFolder = string.Empty;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        _game = HeadlessGame.Boot(options =>
        {
            options.Scenes["Empty"] = _ => UiBuilder.Root("Empty");
            options.StartScene = "Empty";
        });
        _game.Step(10);
    }

    private static readonly float t_autosaveFrame = AutoSave.Interval + (1f / 60f);

    [GlobalSetup(Targets = [nameof(HomeFrame), nameof(HomeFrameWithAutosave)])]
    public void SetupHome()
    {
        _dataFolder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        _game = HeadlessGame.Boot(options => options.DataFolder = _dataFolder);
        GameScenes.Register();
        _game.LoadScene(GameScenes.FirstScene);
        if (!_game.RunUntilScene("Home", maxSeconds: 20))
        {
            throw new InvalidOperationException("The benchmark did not reach Home.");
        }

        var saveData = SaveDataManager.SaveData ?? throw new InvalidOperationException("no save data");
        saveData.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 12;
        saveData.LastPresentTime = SaveDataTime.Format(_game.FakeClock.Now);
        _game.Step(seconds: 1.0);
        // The first opening's how-to-play goes first, so the panels are not covered.
        while (PopupManager.Instance?.IsExistPopup() == true)
        {
            _game.PressKey(Key.Escape);
            _game.Step(seconds: 0.5);
        }

        var root = GameObject.FindFirstObjectOfType<HomeScene>()?.UIManager?.Transform.Root.GameObject
            ?? throw new InvalidOperationException("no Home UI");
        root.GetComponentInChildren<WorkView>(includeInactive: true)?.Show();
        root.GetComponentInChildren<TrainingView>(includeInactive: true)?.Show();
        root.GetComponentInChildren<SkillView>(includeInactive: true)?.Show();
        root.GetComponentInChildren<QuestSelectView>(includeInactive: true)?.Show();
        root.GetComponentInChildren<SkinSelectView>(includeInactive: true)?.Show();
        root.GetComponentInChildren<WeaponSelectView>(includeInactive: true)?.Show();
        root.GetComponentInChildren<ArmorSelectView>(includeInactive: true)?.Show();
        _game.Step(seconds: 2.0);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _game!.Step();

    [Benchmark]
    public void HomeFrame() => _game!.Step();

    [Benchmark]
    public void HomeFrameWithAutosave() => _game!.Loop.Tick(t_autosaveFrame, new InputSnapshot());

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveDataManager.WaitForWrites();
        _game?.Dispose();
        if (_dataFolder.Length > 0)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
