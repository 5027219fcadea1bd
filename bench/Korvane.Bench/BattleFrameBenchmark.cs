using BenchmarkDotNet.Attributes;
using Korvane.Battle;
using Korvane.Battle.UI;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Zel;

namespace Korvane.Bench;

/// <summary>
/// One headless frame of a battle whose first stage of three enemies waits for a command: idle,
/// as the reference, and with hits playing (a hit effect and a damage number on an enemy and a
/// rising number at the HP gauge, every 20 frames, so some are always on screen). Before each case
/// is measured, its setup plays 1,000 of its frames and prints the live objects and the retained
/// memory after the first 100 and after all 1,000.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
[MedianColumn]
public class BattleFrameBenchmark
{
    private const int HitInterval = 20;

    private HeadlessGame? _game;
    private string _dataFolder = string.Empty;
    private BattleScene? _scene;
    private int _frame;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle()
    {
        Setup();
        Play(IdleFrame, "idle frames");
    }

    [GlobalSetup(Target = nameof(FrameWithHits))]
    public void SetupHits()
    {
        Setup();
        Play(FrameWithHits, "frames of hits");
    }

    private void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        _game = HeadlessGame.Boot(options => options.DataFolder = _dataFolder);
        GameScenes.Register();
        _game.LoadScene(GameScenes.FirstScene);
        BenchSetup.Require(_game.RunUntilScene("Home", maxSeconds: 20), "Home");

        QuestScenes.Register(new QuestSceneData
        {
            QuestId = 0,
            Stages = [new QuestStageData { Enemies = [new() { Type = 0, Lv = 1 }, new() { Type = 1, Lv = 1 }, new() { Type = 2, Lv = 1 }] }],
        });
        ZelSceneManager.LoadScene(QuestScenes.SceneName(0));
        BenchSetup.Require(_game.RunUntil(() => _game.HasText("コマンドを選択してください"), maxSeconds: 10), "the command phase");
        _scene = GameObject.FindFirstObjectOfType<BattleScene>();
        var player = _scene!.PlayerManager!.MainPlayer!;
        // Room for every rise the run will show.
        player.MaxHp.Value = long.MaxValue / 2;
        player.Hp.Value = 1;
        _game.Step(seconds: 1.0);
    }

    // The same 1,000 frames for either case, so that the two print figures that compare.
    private static void Play(Action frame, string what)
    {
        for (var i = 1; i <= 1000; i++)
        {
            frame();
            if (i is 100 or 1000)
            {
                Console.WriteLine($"// After {i} {what}: {CountObjects()} objects, {RetainedBytes():N0} bytes retained");
            }
        }
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => _game!.Step();

    [Benchmark]
    public void FrameWithHits()
    {
        if (_frame++ % HitInterval == 0)
        {
            var ui = _scene!.UiManager!;
            var target = _scene.EnemyManager!.AttackTarget!;
            var position = target.TargetMark!.Transform.Position;
            ui.EffectViewPresenter!.PlayEffect<EffectView>(position, EffectViewPresenter.EEffect.Hit);
            if (ui.EffectViewPresenter.PlayEffect<TextEffectView>(position, EffectViewPresenter.EEffect.DamageNum)?.Text is { } text)
            {
                text.Value = "128";
            }

            _scene.PlayerManager!.MainPlayer!.AddHP(10);
        }

        _game!.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    // Finalisers can keep objects for one more collection, so collect, finalise and collect again.
    private static long RetainedBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    private static int CountObjects()
    {
        var count = 0;
        foreach (var root in GameObject.RootObjects)
        {
            count += CountTree(root.Transform);
        }

        return count;
    }

    private static int CountTree(Transform transform)
    {
        var count = 1;
        foreach (var child in transform.Children)
        {
            count += CountTree(child);
        }

        return count;
    }
}
