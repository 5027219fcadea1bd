using BenchmarkDotNet.Attributes;
using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Zel;

namespace Korvane.Bench;

/// <summary>
/// One headless frame of a battle of three enemies under auto-attack, so that the frames measured
/// hold actions, hits and their effects, beside a frame of Home measured the same way as the reference.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class BattleAutoAttackBenchmark
{
    private const int QuestId = 90;

    private HeadlessGame? _game;
    private string _dataFolder = string.Empty;

    [Params("Home", "Battle")]
    public string Scene { get; set; } = "Home";

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        _game = HeadlessGame.Boot(options => options.DataFolder = _dataFolder);
        GameScenes.Register();
        QuestScenes.Register(new QuestSceneData
        {
            QuestId = QuestId,
            Stages =
            [
                new QuestStageData
                {
                    Enemies =
                    [
                        new QuestEnemyData { Type = 0, Lv = 1 },
                        new QuestEnemyData { Type = 1, Lv = 1, Commands = [new() { Command = EnemyActor.ECommand.Rush }] },
                        new QuestEnemyData { Type = 2, Lv = 1, Commands = [new() { Command = EnemyActor.ECommand.Binta }] },
                    ],
                },
            ],
        });
        _game.LoadScene(GameScenes.FirstScene);
        BenchSetup.Require(_game.RunUntilScene("Home", maxSeconds: 20), "Home");
        if (Scene == "Battle")
        {
            ZelSceneManager.LoadScene(QuestScenes.SceneName(QuestId));
            BenchSetup.Require(_game.RunUntilScene(QuestScenes.SceneName(QuestId), maxSeconds: 5), "the battle");
            var scene = GameObject.FindFirstObjectOfType<BattleScene>()!;
            BenchSetup.Require(_game.RunUntil(() => scene.GameManager!.CurrentTurn.CurrentValue >= 1, maxSeconds: 30), "the first turn");
            // Neither side can fall: the fight goes on for as long as the benchmark runs.
            foreach (var enemy in scene.EnemyManager!.EnemyActors)
            {
                enemy.MaxHp.Value = enemy.Hp.Value = long.MaxValue / 2;
            }

            var player = scene.PlayerManager!.MainPlayer!;
            player.MaxHp.Value = player.Hp.Value = long.MaxValue / 2;
            SaveDataManager.SaveData!.IsAutoAttack.Value = true;
            BenchSetup.Require(_game.RunUntil(() => scene.GameManager!.CurrentTurn.CurrentValue >= 2, maxSeconds: 30), "the second turn");
        }
        else
        {
            _game.Step(seconds: 3.0);
        }
    }

    [Benchmark]
    public void OneFrame() => _game!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
