using Korvane.Battle;
using Korvane.Content;
using Korvane.Data;
using Korvane.Home;
using Korvane.Tests.Battle;
using R3;

namespace Korvane.Tests.Content.Quests;

// Every quest fought to its end with the auto-attack on, headless: the shipped quests must be
// winnable at their recommended level, lost far below it, and never stall.
public sealed class QuestBalanceTests
{
    // Slower frames than the window's, so the 25 fights take seconds; every wait is game time anyway.
    private const float FrameTime = 1f / 20f;

    public static TheoryData<int> PlayableQuests => [.. Enumerable.Range(0, 25)];

    [Theory]
    [MemberData(nameof(PlayableQuests))]
    public void A_character_at_the_recommended_level_with_gear_of_that_point_in_the_game_wins(int questId)
    {
        var row = QuestContext.Load().Params.Find(row => row.Id == questId)!;

        var result = Fight(questId, row.TargetLevel, FittingWeapon(questId), FittingArmor(questId));

        Assert.True(result.IsWin, $"quest {questId} lost in turn {result.Turn}");
        // About four turns a stage; a boss may take longer, but no stage may drag on.
        Assert.InRange(result.Turn, row.StageCount, row.StageCount * 7);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(17)]
    [InlineData(24)]
    public void A_character_at_half_the_level_with_the_gear_of_half_the_way_loses_an_area_s_last_quest(int questId)
    {
        var row = QuestContext.Load().Params.Find(row => row.Id == questId)!;

        var result = Fight(questId, row.TargetLevel / 2, FittingWeapon(questId / 2), FittingArmor(questId / 2));

        Assert.False(result.IsWin, $"quest {questId} won in {result.Turn} turns");
    }

    [Fact]
    public void A_new_game_loses_the_meadow_s_lord()
    {
        var result = Fight(questId: 5, level: 1, weapon: (0, 1), armor: (0, 1));

        Assert.False(result.IsWin);
    }

    // The gear a player has drawn and raised by a quest's point in the game: the weapon and armor
    // tables' rows step up with the quests, and each item has gained a level a quest.
    private static (int Id, int Lv) FittingWeapon(int questId) => ((int)Math.Round(questId * 40 / 24.0), Math.Min(ItemDef.MaxLv, 1 + questId));

    private static (int Id, int Lv) FittingArmor(int questId) => ((int)Math.Round(questId * 30 / 24.0), Math.Min(ItemDef.MaxLv, 1 + questId));

    private static BattleGameManager.GameResultParam Fight(int questId, int level, (int Id, int Lv) weapon, (int Id, int Lv) armor)
    {
        using var world = BattleWorld.Boot(FrameTime);
        var save = world.SaveData;
        var character = save.GetCurrentCharacterParam()!;
        character.Lv = level;
        save.WeaponParams[character.WeaponIndex] = new SaveData.WeaponParam { WeapomType = weapon.Id, Lv = weapon.Lv };
        save.ArmorParams[character.ArmorIndex] = new SaveData.ArmorParam { ArmorType = armor.Id, Lv = armor.Lv };
        save.IsAutoAttack.Value = true;
        HomeScene.t_targetQuestId = questId;
        var quest = QuestSceneTable.Load().Single(quest => quest.QuestId == questId);

        var scene = world.Load(quest);
        BattleGameManager.GameResultParam? result = null;
        scene.GameManager!.OnEndGame.Subscribe(ended => result = ended);
        // A bound on the fight: the ready banner, each stage's entrance and a generous number of turns.
        var bound = 5 + (quest.Stages.Count * 60);
        Assert.True(world.Game.RunUntil(() => result is not null, bound), $"quest {questId} had no result after {bound} s");
        return result!;
    }
}
