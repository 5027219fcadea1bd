using System.Collections;
using Korvane.Battle;
using Korvane.Battle.UI;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Home;
using Korvane.Shell;
using Zel;

namespace Korvane.Tests.Battle;

/// <summary>
/// A headless game with the app-wide managers of a real start (save, tables, money, sound,
/// background, back key, popups, ads, share), a stand-in Home, and quest scenes built from
/// records made in the test.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    private BattleWorld(float frameTime)
    {
        Game = TestClock.Boot(options =>
        {
            options.FixedDeltaTime = frameTime;
            options.Scenes["System"] = _ => BuildSystem();
            options.Scenes["Home"] = _ => new GameObject("HomeStandIn");
            options.StartScene = "System";
        });
        Game.Step();
        var probes = new GameObject("Probes");
        EngineObject.DontDestroyOnLoad(probes);
        Sounds = probes.AddComponent<SoundProbe>();
        Messages = probes.AddComponent<MessageProbe>();
        Numbers = probes.AddComponent<NumberProbe>();
    }

    public HeadlessGame Game { get; }

    public SoundProbe Sounds { get; }

    public MessageProbe Messages { get; }

    public NumberProbe Numbers { get; }

    public SaveData SaveData => SaveDataManager.SaveData ?? throw new InvalidOperationException("no save data");

    /// <summary>The level of the enemy kinds that <see cref="AddEnemyKinds"/> makes.</summary>
    public const int TestLevel = 900;

    public static BattleWorld Boot(float frameTime = 1f / 60f) => new(frameTime);

    /// <summary>A stage of enemies of the given types, all at one level, with no commands.</summary>
    public static QuestStageData Stage(int lv, params int[] types)
        => new() { Enemies = types.Select(type => new QuestEnemyData { Type = type, Lv = lv }).ToList() };

    /// <summary>
    /// Enemy kinds of level <see cref="TestLevel"/> whose stats are exactly the given numbers (the
    /// level's base row is all ones), added to the shipped tables for this game.
    /// </summary>
    public static void AddEnemyKinds(params (int Id, string Name, double Hp, double Attack, double Speed)[] kinds)
    {
        var baseRows = ContextManager.EnemyBaseParamContext!.Params;
        if (!baseRows.Exists(row => row.Lv == TestLevel))
        {
            baseRows.Insert(0, new EnemyBaseParamContext.Param { Lv = TestLevel, BaseHP = 1, BaseMP = 1, BaseAttack = 1, BaseSpeed = 1 });
        }

        foreach (var (id, name, hp, attack, speed) in kinds)
        {
            ContextManager.EnemyIndividuallyContext!.Params.Insert(0, new EnemyIndividuallyContext.Param { Id = id, Name = name, HPRate = hp, MPRate = 0, AttackRate = attack, SpeedRate = speed });
        }
    }

    public static T Find<T>() where T : class
        => GameObject.FindFirstObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>Registers the quest's scene and loads it the way Home does, the quest's id set first.</summary>
    public BattleScene Load(QuestSceneData data)
    {
        QuestScenes.Register(data);
        HomeScene.t_targetQuestId = data.QuestId;
        ZelSceneManager.LoadScene(QuestScenes.SceneName(data.QuestId), isForce: true);
        Game.Step();
        return Find<BattleScene>();
    }

    /// <summary>Loads the quest and runs it to its first command phase, all enemies in the field.</summary>
    public BattleScene LoadToCommand(QuestSceneData data)
    {
        var scene = Load(data);
        var manager = scene.GameManager!;
        if (!Game.RunUntil(() => manager.CurrentStateName == nameof(BattleGameManager.CommandState), maxSeconds: 20))
        {
            throw new InvalidOperationException("the battle never reached a command phase");
        }

        return scene;
    }

    /// <summary>Runs <paramref name="routine"/> to its end on a kept object, stepping frames.</summary>
    public void Run(IEnumerator routine, double maxSeconds = 30)
    {
        var running = Messages.StartRoutine(routine);
        if (!Game.RunUntil(() => !running.IsRunning, maxSeconds))
        {
            throw new InvalidOperationException("the routine did not end");
        }
    }

    public void Dispose() => Game.Dispose();

    private static void BuildSystem()
    {
        AppManagers.Build();
        BackGroundLayout.Build();
    }

    /// <summary>Every text the player's message box shows, in order, sampled each frame.</summary>
    internal sealed class MessageProbe : Component
    {
        private string? _last;

        public List<string> Lines { get; } = [];

        protected override void LateUpdate()
        {
            var box = GameObject.FindFirstObjectOfType<PlayerInfoView>();
            var text = box is not null && box.Root is { ActiveInHierarchy: true } ? box.Text?.Value : null;
            if (text is not null && text != _last)
            {
                Lines.Add(text);
            }

            _last = text;
        }
    }

    /// <summary>Every damage and heal number made, in order: the effect's name and its text.</summary>
    internal sealed class NumberProbe : Component
    {
        private readonly HashSet<TextEffectView> _seen = [];

        public List<(string Effect, string Text)> Made { get; } = [];

        public List<string> Damage => Made.Where(m => m.Effect.StartsWith(nameof(EffectViewPresenter.EEffect.DamageNum), StringComparison.Ordinal)).Select(m => m.Text).ToList();

        public List<string> Heal => Made.Where(m => m.Effect.StartsWith(nameof(EffectViewPresenter.EEffect.HealNum), StringComparison.Ordinal)).Select(m => m.Text).ToList();

        protected override void LateUpdate()
        {
            foreach (var view in GameObject.FindObjectsOfType<TextEffectView>())
            {
                if (view.GameObject.ActiveInHierarchy && _seen.Add(view))
                {
                    Made.Add((view.GameObject.Name, view.Text?.Value ?? string.Empty));
                }
            }
        }
    }

    /// <summary>Every sound effect and music started, sampled each frame after the routines and timers.</summary>
    internal sealed class SoundProbe : Component
    {
        private readonly HashSet<int> _seenEffects = [];
        private readonly HashSet<int> _seenMusic = [];

        public List<(SoundDef.ESEType Effect, double Time)> Effects { get; } = [];

        public List<(SoundDef.EBGMType Music, double Time)> Music { get; } = [];

        public int Count(SoundDef.ESEType effect) => Effects.Count(e => e.Effect == effect);

        public void Clear()
        {
            Effects.Clear();
            Music.Clear();
        }

        protected override void LateUpdate()
        {
            var manager = ZelSoundManager.Instance;
            if (manager is null)
            {
                return;
            }

            foreach (var param in manager.SePlayParams)
            {
                if (_seenEffects.Add(param.UniqueId))
                {
                    Effects.Add(((SoundDef.ESEType)param.SoundId, Time.Now));
                }
            }

            foreach (var param in manager.BgmPlayParams)
            {
                if (_seenMusic.Add(param.UniqueId))
                {
                    Music.Add(((SoundDef.EBGMType)param.SoundId, Time.Now));
                }
            }
        }
    }
}
