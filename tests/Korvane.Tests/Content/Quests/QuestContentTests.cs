/*
 * Holds the quest tables, the registered scenes and the built battle scenes against each other.
 * The table tests read QuestSceneTable beside the quest, enemy and level rows. The last test loads
 * each quest into one booted world, compares the live scene with its row, and hands the roulette
 * to AssertRoulettePaysEverywhere. FirstComingSoon divides the quests that must have a scene from
 * those that must not, and t_areas says which music and backgrounds belong together.
 */
using System.Numerics;
using Korvane.Battle;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;
using Korvane.Tests.Battle;
using Zel;

namespace Korvane.Tests.Content.Quests;

// What the shipped quests promise the player: every quest the list lets them start has a scene that
// matches its row, and its enemies and roulette are complete.
public sealed class QuestContentTests
{
    // Quests from this Id on are listed as coming soon and cannot be started.
    private const int FirstComingSoon = 25;

    /// <summary>
    /// Ties an area's normal music and background to those of its boss. Bgm is the key a quest is
    /// matched by, so two entries must not share it.
    /// </summary>
    private static readonly (SoundDef.EBGMType Bgm, BackGroundManager.EType BackGround, SoundDef.EBGMType BossBgm, BackGroundManager.EType BossBackGround)[] t_areas =
    [
        (SoundDef.EBGMType.Battle_SougenNormal, BackGroundManager.EType.Battle_Sougen, SoundDef.EBGMType.Battle_SougenBoss, BackGroundManager.EType.Battle_SougenBoss),
        (SoundDef.EBGMType.Battle_MoriNormal, BackGroundManager.EType.Battle_Mori, SoundDef.EBGMType.Battle_MoriBoss, BackGroundManager.EType.Battle_MoriBoss),
        (SoundDef.EBGMType.Battle_DesertNormal, BackGroundManager.EType.Battle_Desert, SoundDef.EBGMType.Battle_DesertBoss, BackGroundManager.EType.Battle_DesertBoss),
        (SoundDef.EBGMType.Battle_DungeonNormal, BackGroundManager.EType.Battle_Dungeon, SoundDef.EBGMType.Battle_DungeonBoss, BackGroundManager.EType.Battle_DungeonBoss),
    ];

    [Fact]
    public void Every_playable_quest_of_the_quest_table_loads_without_an_error_and_no_other()
    {
        // Opened before Load, so that errors logged while the tables are read are caught.
        using var capture = Log.Capture();

        var quests = QuestSceneTable.Load();

        Assert.Empty(capture.Errors);
        var playable = QuestContext.Load().Params.Where(row => row.Id < FirstComingSoon).Select(row => row.Id);
        // Order counts as well as content: the quest table's own row order must agree with the
        // order in which Load returns the quests.
        Assert.Equal(playable, quests.Select(quest => quest.QuestId));
    }

    [Fact]
    public void The_game_registers_a_scene_for_each_playable_quest_only()
    {
        using var game = TestClock.Boot();
        GameScenes.Register();

        foreach (var row in QuestContext.Load().Params)
        {
            // Tested in both directions: Id 24 must be registered and Id 25 must not.
            Assert.Equal(row.Id < FirstComingSoon, Scenes.IsRegistered(QuestScenes.SceneName(row.Id)));
        }
    }

    [Fact]
    public void Every_enemy_kind_and_level_used_has_its_table_rows()
    {
        var individual = EnemyIndividuallyContext.Load().Params;
        var levels = EnemyBaseParamContext.Load().Params;
        foreach (var quest in QuestSceneTable.Load())
        {
            foreach (var enemy in quest.Stages.SelectMany(stage => stage.Enemies))
            {
                Assert.True(individual.Exists(row => row.Id == enemy.Type), $"quest {quest.QuestId}: enemy type {enemy.Type}");
                // The exact level is looked up, so a gap in the level table fails even when the
                // levels on both sides of it exist.
                Assert.True(levels.Exists(row => row.Lv == enemy.Lv), $"quest {quest.QuestId}: level {enemy.Lv}");
            }
        }
    }

    [Fact]
    public void Each_quest_keeps_to_one_area_and_its_last_stage_brings_that_area_s_boss()
    {
        foreach (var quest in QuestSceneTable.Load())
        {
            // The quest's normal music picks its area; no match or a second one fails here.
            var area = Assert.Single(t_areas, area => area.Bgm == quest.Bgm);
            Assert.Equal(area.BackGround, quest.BackGround);
            var all = quest.Stages.SelectMany(stage => stage.Enemies).ToList();
            // Enemies with None leave the music alone and are skipped. Any that do change it may
            // only switch to the boss music of the quest's own area.
            Assert.All(all.Where(enemy => enemy.PlayBgm != SoundDef.EBGMType.None), enemy => Assert.Equal(area.BossBgm, enemy.PlayBgm));
            Assert.All(all.Where(enemy => enemy.SetBackGround != BackGroundManager.EType.None), enemy => Assert.Equal(area.BossBackGround, enemy.SetBackGround));
            // A quest of a single stage need not end with a boss.
            if (quest.Stages.Count > 1)
            {
                // The boss is the last enemy of the last stage, so the order of the enemy rows
                // matters.
                var boss = quest.Stages[^1].Enemies[^1];
                Assert.Equal((area.BossBgm, area.BossBackGround, SoundDef.ESEType.SpawnBoss), (boss.PlayBgm, boss.SetBackGround, boss.SpawnSe));
            }
        }
    }

    [Fact]
    public void The_strongest_enemy_never_gets_weaker_from_one_quest_to_the_next()
    {
        var strongest = QuestSceneTable.Load()
            .Select(quest => quest.Stages.SelectMany(stage => stage.Enemies).Max(enemy => enemy.Lv))
            .ToList();

        // Pairs each quest with the next one. Equal levels pass, so 3, 3, 5 is fine and 3, 5, 4
        // fails.
        Assert.True(strongest.Zip(strongest.Skip(1)).All(pair => pair.Second >= pair.First), string.Join(", ", strongest));
        // Guards against a flat curve: from a first level of 1, the last quest needs at least 51.
        Assert.True(strongest[^1] > strongest[0] * 50);
    }

    [Fact]
    public void Each_built_quest_scene_has_the_table_s_stage_count_named_enemies_and_a_roulette_that_pays_at_least_once_everywhere()
    {
        using var world = BattleWorld.Boot();
        var rows = QuestContext.Load().Params;
        foreach (var quest in QuestSceneTable.Load())
        {
            var scene = world.Load(quest);
            var row = rows.Find(row => row.Id == quest.QuestId)!;

            Assert.Equal(row.StageCount, scene.EnemyManager!.MaxStage);
            // Enemies on inactive objects must be included, or the count could fall short of the
            // table's.
            var enemies = scene.EnemyManager.StageObjectHolder!.Objects!
                .SelectMany(stage => stage!.GetComponentsInChildren<EnemyActor>(includeInactive: true))
                .ToList();
            Assert.Equal(quest.Stages.Sum(stage => stage.Enemies.Count), enemies.Count);
            // A kind or level without its row would leave the default name and one hit point.
            Assert.All(enemies, enemy => Assert.False(string.IsNullOrEmpty(enemy.Name), $"quest {quest.QuestId}"));
            Assert.All(enemies, enemy => Assert.True(enemy.MaxHp.Value > 1, $"quest {quest.QuestId}: {enemy.Name}"));

            AssertRoulettePaysEverywhere(quest.QuestId, scene.UiManager!.ResultViewPresenter!.WinView!.Roulette!);
        }
    }

    // Every place the pin can stand, −sweep to +sweep, is over a field of a whole multiplier of at least 1.
    private static void AssertRoulettePaysEverywhere(int questId, HorizontalRouletteView roulette)
    {
        var pin = roulette.Pin!.Transform;
        var length = roulette.PinMoveLength;
        Assert.Equal(RouletteLayout.PinMoveLength, length);
        // Walks in whole units with both ends included, so a length of 10 gives 21 places.
        for (var x = -length; x <= length; x += 1f)
        {
            // Moves the pin by hand along X only; GetResult then answers for that place without a
            // spin.
            pin.LocalPosition = new Vector3(x, pin.LocalPosition.Y, pin.LocalPosition.Z);
            var value = roulette.GetResult();
            // Comparing with Floor turns down a fraction such as 1.5, and the lower bound turns
            // down 0, which would take the reward away.
            Assert.True(value >= 1f && value == MathF.Floor(value), $"quest {questId}: {value} at {x}");
        }
    }
}
