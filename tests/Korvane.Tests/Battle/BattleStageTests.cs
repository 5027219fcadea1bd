/*
 * Plays battles on a hand-stepped clock and checks entrance timing, music, targeting, experience,
 * player stats and the two setups that end in a loss. xUnit creates a new instance for each test,
 * so each one gets a freshly booted world and may change its tables and save data freely. Where a
 * test needs its own enemy kinds or stats, it sets them before the load, since the actors are
 * filled from those rows. After that it steps frames, clicks or applies damage directly, and reads
 * the outcome from the actors, the save data, the log or the sound probe.
 */
using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;
using R3;
using Zel;
using static Korvane.Tests.Battle.BattleWorld;

namespace Korvane.Tests.Battle;

public sealed class BattleStageTests : IDisposable
{
    /// <summary>
    /// Matches the default step of Boot and serves as the timing tolerance, since an event can only
    /// be noticed on a whole frame. A different step needs a different tolerance.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    private readonly BattleWorld _world = Boot();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each enemy enters 0.2 seconds plus its own delay after the one before. With delays 0, 1 and
    /// 0 that gives 0.2, then 0.2 + 0.2 + 1 = 1.4, then 1.6, and the opening completes at 1.6 + 0.5
    /// = 2.1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0.2, 0.4, 0.6 }, 1.1)]
    [InlineData(new[] { 0f, 1f, 0f }, new[] { 0.2, 1.4, 1.6 }, 2.1)]
    public void Enemies_enter_one_after_another_and_the_opening_ends_half_a_second_after_the_last(float[] delays, double[] entrances, double complete)
    {
        AddEnemyKinds((960, "イチ", 50, 1, 1));
        var scene = _world.Load(new QuestSceneData
        {
            QuestId = 0,
            Stages = [new QuestStageData { Enemies = delays.Select(delay => new QuestEnemyData { Type = 960, Lv = TestLevel, AppearDelayTime = delay }).ToList() }],
        });
        var manager = scene.EnemyManager!;
        // Drops what was heard during the load. The probe remembers the ids it has seen, so those
        // sounds are not logged again.
        _world.Sounds.Clear();
        var start = Time.Now;
        double? completedAt = null;

        Assert.True(manager.SpawnEnemyFromStage(0, () => completedAt = Time.Now));
        // Running a little past the expected end lets a slightly late completion show up as a
        // wrong time instead of a missing one.
        _world.Game.Step(complete + 0.2);

        var spawned = _world.Sounds.Effects.Where(e => e.Effect == SoundDef.ESEType.SpawnEnemy).Select(e => e.Time - start).ToList();
        Assert.Equal(entrances.Length, spawned.Count);
        for (var i = 0; i < entrances.Length; i++)
        {
            // An entrance may be seen up to one frame late but never early; the tiny extra margin
            // only covers floating-point error.
            Assert.InRange(spawned[i], entrances[i] - 1e-6, entrances[i] + Frame + 1e-6);
        }

        Assert.NotNull(completedAt);
        Assert.InRange(completedAt.Value - start, complete - 1e-6, complete + Frame + 1e-6);
        Assert.All(manager.EnemyActors, enemy => Assert.Equal(EnemyActor.InState, enemy.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name));
    }

    [Fact]
    public void A_boss_track_fades_the_music_out_as_the_stage_opens_and_starts_forced_at_its_end()
    {
        AddEnemyKinds((961, "ザコ", 50, 1, 1), (962, "ボス", 500, 1, 1));
        var scene = _world.Load(new QuestSceneData
        {
            QuestId = 0,
            Stages =
            [
                new QuestStageData
                {
                    // The boss stands in the middle, so the end of the opening, set by the last
                    // enemy, differs from the boss's own entrance.
                    Enemies =
                    [
                        new QuestEnemyData { Type = 961, Lv = TestLevel },
                        new QuestEnemyData { Type = 962, Lv = TestLevel, PlayBgm = SoundDef.EBGMType.Battle_SougenBoss, SetBackGround = BackGroundManager.EType.Battle_SougenBoss },
                        new QuestEnemyData { Type = 961, Lv = TestLevel },
                    ],
                },
            ],
        });
        _world.Game.Step(1.0);
        var field = Assert.Single(ZelSoundManager.Instance!.BgmPlayParams);
        // The record names no music, and this is the track the field then plays.
        Assert.Equal((int)SoundDef.EBGMType.Battle_SougenNormal, field.SoundId);
        // The boss track playing already must start again.
        ZelSoundManager.PlayBGM((int)SoundDef.EBGMType.Battle_SougenBoss);
        // This frame lets the probe log the start just made. Without it, that start could be
        // logged after the clear and be taken for the boss's own.
        _world.Game.Step();
        _world.Sounds.Clear();
        var start = Time.Now;

        scene.EnemyManager!.SpawnEnemyFromStage(0, null);
        _world.Game.Step(0.25);
        var fading = Assert.Single(ZelSoundManager.Instance.BgmPlayParams);
        // A quarter of a second in, the volume must be strictly between silent and full, which
        // shows a fade in progress rather than a cut.
        Assert.InRange(fading.PlaySource!.Volume, 0.01f, 0.99f);
        _world.Game.Step(1.0);

        // The probe logs a track only under a new play id, so one entry here proves a fresh start
        // even though the same track was already playing.
        var boss = Assert.Single(_world.Sounds.Music);
        Assert.Equal(SoundDef.EBGMType.Battle_SougenBoss, boss.Music);
        // The three enemies enter at 0.2, 0.4 and 0.6, and the opening ends half a second later,
        // at 1.1.
        Assert.InRange(boss.Time - start, 1.1 - 1e-6, 1.1 + Frame + 1e-6);
        var backGrounds = BackGroundManager.Instance!;
        // The background array is indexed by the enum's numeric value.
        Assert.Same(backGrounds.BackGrounds![(int)BackGroundManager.EType.Battle_SougenBoss], backGrounds.Current);
    }

    [Fact]
    public void A_kill_moves_the_mark_to_the_first_living_enemy_and_a_tap_marks_a_living_one_only()
    {
        AddEnemyKinds((963, "エー", 10, 1, 1), (964, "ビー", 10, 1, 1), (965, "シー", 10, 1, 1));
        var scene = _world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 963, 964, 965)] });
        var manager = scene.EnemyManager!;
        var (a, b, c) = (manager.EnemyActors[0], manager.EnemyActors[1], manager.EnemyActors[2]);
        var actions = scene.GameManager!.Actions!;
        Assert.Same(a, manager.AttackTarget);

        _world.Game.Click(b.Button!.GameObject);
        Assert.Same(b, manager.AttackTarget);
        // A hit of 100 against 10 HP kills. The mark goes back to the first living enemy in list
        // order, not on to the next one.
        actions.ApplyDamage(b, System.Numerics.Vector3.Zero, 100, SoundDef.ESEType.Hit);
        Assert.Same(a, manager.AttackTarget);
        Assert.Equal([true, false, false], manager.EnemyActors.Select(enemy => enemy.TargetMark!.ActiveSelf));

        // A tap on the dead enemy must leave the target as it was.
        _world.Game.Click(b.Button!.GameObject);
        Assert.Same(a, manager.AttackTarget);
        _world.Game.Click(c.Button!.GameObject);
        Assert.Same(c, manager.AttackTarget);
        // Killing an enemy that isn't the target must not move the mark.
        actions.ApplyDamage(a, System.Numerics.Vector3.Zero, 100, SoundDef.ESEType.Hit);
        Assert.Same(c, manager.AttackTarget);
        Assert.Equal([false, false, true], manager.EnemyActors.Select(enemy => enemy.TargetMark!.ActiveSelf));
    }

    [Fact]
    public void Every_kill_gives_the_equipped_weapon_and_armor_one_point()
    {
        // These are the save data's own objects, so the experience gained in battle can be read
        // from them afterwards.
        var weapon = _world.SaveData.GetCurrentWeaponParam()!;
        var armor = _world.SaveData.GetCurrentArmorParam()!;
        // Two points short of a level: the kills bring 199, then 200, which raises the level and
        // restarts the count at 0, then 1 and 2.
        weapon.Exp = 198;
        armor.Exp = 198;
        var (weaponLv, armorLv) = (weapon.Lv, armor.Lv);
        AddEnemyKinds((966, "ヨン", 10, 1, 1));
        var scene = _world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 966, 966, 966, 966)] });
        var actions = scene.GameManager!.Actions!;
        var levels = new List<int>();

        // Killed enemies stay in the list, so it can be walked while they die.
        foreach (var enemy in scene.EnemyManager!.EnemyActors)
        {
            actions.ApplyDamage(enemy, System.Numerics.Vector3.Zero, 100, SoundDef.ESEType.Hit);
            // Noting the gain after each kill pins the level-up to the second one, not just to the
            // final total.
            levels.Add(weapon.Lv - weaponLv);
        }

        Assert.Equal([0, 1, 1, 1], levels);
        Assert.Equal(2, weapon.Exp);
        Assert.Equal((armorLv + 1, 2), (armor.Lv, armor.Exp));
    }

    [Fact]
    public void The_player_takes_its_stats_from_the_character_and_its_equipment()
    {
        var character = _world.SaveData.GetCurrentCharacterParam()!;
        character.Lv = 5;
        var weapon = _world.SaveData.GetCurrentWeaponParam()!;
        weapon.Lv = 3;
        // Overwrites the attack in the table row of the equipped weapon, so the expected figure
        // doesn't depend on the shipped value. This must happen before the load, when the player
        // takes its stats.
        ContextManager.WeaponContext!.Params.Find(row => row.Id == weapon.WeapomType)!.Attack = 12;
        var armor = _world.SaveData.GetCurrentArmorParam()!;
        armor.Lv = 4;

        var scene = _world.Load(new QuestSceneData { QuestId = 0, Stages = [Stage(1, 0)] });
        var player = scene.PlayerManager!.MainPlayer!;

        // Level 5 has 148 HP, 52 MP, attack 1.16 and speed 10.4. The weapon's 12 at level 3 makes
        // 14, so the attack is 16.24, kept whole; the first armor guards 2, and 5 at level 4.
        Assert.False(player.IsEnemy);
        Assert.Equal(character.Name, player.Name);
        Assert.Equal(5L, player.Lv.Value);
        Assert.Equal(16.0, player.Attack.Value);
        // HP and MP both start full.
        Assert.Equal((148L, 148L), (player.MaxHp.Value, player.Hp.Value));
        Assert.Equal((52L, 52L), (player.MaxMp.Value, player.Mp.Value));
        // Speed loses its fraction as attack does: 10.4 becomes 10.
        Assert.Equal(10.0, player.Speed.Value);
        Assert.Equal(5.0, player.Guard.Value);
    }

    [Fact]
    public void A_quest_without_a_stage_object_ends_as_a_loss_at_once()
    {
        var scene = _world.Load(new QuestSceneData { QuestId = 0, Stages = [] });
        var results = new List<BattleGameManager.GameResultParam>();
        // Load runs only one frame, which leaves time to subscribe before the result is published.
        scene.GameManager!.OnEndGame.Subscribe(results.Add);

        Assert.True(_world.Game.RunUntil(() => results.Count > 0, maxSeconds: 10));

        Assert.False(results[0].IsWin);
        // The loss must also leave an error naming the stage that could not be opened.
        Assert.Contains(_world.Game.Log.Errors, e => e.Message.Contains("stage 0", StringComparison.Ordinal));
        Assert.True(_world.Game.RunUntil(() => scene.CurrentStateName == nameof(BattleScene.ResultState), maxSeconds: 1));
    }

    [Fact]
    public void A_scene_without_a_player_ends_as_a_loss_at_once()
    {
        var data = new QuestSceneData { QuestId = 0, Stages = [Stage(1, 0)] };
        // Uses its own scene name and builder because the player has to be switched off while the
        // scene is being built, before the battle looks for one.
        _world.Game.RegisterScene("Battle_NoPlayer", context =>
        {
            var built = BattleSceneLayout.Build(context, data);
            built.PlayerManager!.GameObject.GetComponentInChildren<PlayerActor>()!.GameObject.SetActive(false);
        });
        ZelSceneManager.LoadScene("Battle_NoPlayer", isForce: true);
        // The requested scene is there to be found only after a frame has run.
        _world.Game.Step();
        var scene = Find<BattleScene>();

        Assert.Null(scene.PlayerManager!.MainPlayer);
        Assert.True(_world.Game.RunUntil(() => scene.CurrentStateName == nameof(BattleScene.ResultState), maxSeconds: 10));
        // Read from the manager's stored result, so no subscription is needed here.
        Assert.False(scene.GameManager!.GameResult.IsWin);
        Assert.Contains(_world.Game.Log.Errors, e => e.Message.Contains("no player", StringComparison.Ordinal));
    }
}
