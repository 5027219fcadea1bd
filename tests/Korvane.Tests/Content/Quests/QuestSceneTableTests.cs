/*
 * Feeds small CSV texts to QuestSceneTable.Parse and checks the quests it returns and the errors
 * it logs. Parse takes quest rows and enemy rows as two texts and joins them by quest Id, so a
 * fault in either one costs that quest its place. Bad input does not throw here: the tests open
 * Log.Capture before they call Parse and read the messages from it. Most of the broken cases keep
 * a good quest beside the bad one, to show that the damage stays within one quest.
 */
using Korvane.Battle;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Tests.Content.Quests;

public sealed class QuestSceneTableTests
{
    /// <summary>
    /// Quest 1 stands before quest 0, so the result shows the sorting by Id. The roulette widths
    /// add up to 1000 in both rows.
    /// </summary>
    private const string Scenes =
        "Id,BgmType,BackGroundType,Roulette\n" +
        "1,Battle_MoriNormal,Battle_Mori,500:1 500:2\n" +
        "0,Battle_SougenNormal,Battle_Sougen,250:1 250:2 250:3 250:2\n";

    /// <summary>
    /// Nine columns, so each row needs eight commas even when its last fields are empty; a row with
    /// seven counts as malformed.
    /// </summary>
    private const string EnemyHeader = "Quest,Stage,EnemyType,Lv,Commands,AppearDelayTime,PlayBgm,SetBackGround,SpawnSe\n";

    /// <summary>
    /// The lines starting with # lie between the data rows and must be passed over without an
    /// error.
    /// </summary>
    private const string Enemies =
        EnemyHeader +
        "# 0 the first quest\n" +
        "0,1,0,1,,0,,,\n" +
        "0,1,2,3,NormalAttack:3 Rush:1,0.5,,,\n" +
        "0,2,5,4,BodyAttack:1,1,Battle_SougenBoss,Battle_SougenBoss,SpawnBoss\n" +
        "# 1\n" +
        "1,1,7,9,DrainKiss:0,0,,,\n";

    [Fact]
    public void Rows_become_quests_in_id_order_with_their_stages_and_enemies_in_table_order()
    {
        using var capture = Log.Capture();

        var quests = QuestSceneTable.Parse(Scenes, Enemies);

        Assert.Empty(capture.Errors);
        Assert.Equal([0, 1], quests.Select(quest => quest.QuestId));
        var first = quests[0];
        Assert.Equal(SoundDef.EBGMType.Battle_SougenNormal, first.Bgm);
        Assert.Equal(BackGroundManager.EType.Battle_Sougen, first.BackGround);
        // Each field is a width and a multiplier: 250:3 becomes (250, 3). Repeated multipliers
        // stay separate fields in their written order.
        Assert.Equal([(250f, 1f), (250f, 2f), (250f, 3f), (250f, 2f)], first.RouletteFields);
        Assert.Equal(2, first.Stages.Count);
        Assert.Equal([(0, 1), (2, 3)], first.Stages[0].Enemies.Select(enemy => (enemy.Type, enemy.Lv)));

        var plain = first.Stages[0].Enemies[0];
        // An empty Commands field is valid and gives an empty list.
        Assert.Empty(plain.Commands);
        Assert.Equal(0f, plain.AppearDelayTime);
        // An empty SpawnSe falls back to the ordinary spawn sound, while an empty music or
        // background field becomes None.
        Assert.Equal(SoundDef.ESEType.SpawnEnemy, plain.SpawnSe);
        Assert.Equal(SoundDef.EBGMType.None, plain.PlayBgm);
        Assert.Equal(BackGroundManager.EType.None, plain.SetBackGround);

        var second = first.Stages[0].Enemies[1];
        // The field is split at the space into commands, and each of those at the colon into a
        // name and a weight.
        Assert.Equal([(EnemyActor.ECommand.NormalAttack, 3), (EnemyActor.ECommand.Rush, 1)], second.Commands.Select(command => (command.Command, command.Rate)));
        Assert.Equal(0.5f, second.AppearDelayTime);

        var boss = Assert.Single(first.Stages[1].Enemies);
        Assert.Equal((5, 4, 1f), (boss.Type, boss.Lv, boss.AppearDelayTime));
        Assert.Equal(SoundDef.ESEType.SpawnBoss, boss.SpawnSe);
        Assert.Equal(SoundDef.EBGMType.Battle_SougenBoss, boss.PlayBgm);
        Assert.Equal(BackGroundManager.EType.Battle_SougenBoss, boss.SetBackGround);

        // A weight of 0 is kept: the draw itself passes such a command over.
        Assert.Equal((EnemyActor.ECommand.DrainKiss, 0), (quests[1].Stages[0].Enemies[0].Commands[0].Command, quests[1].Stages[0].Enemies[0].Commands[0].Rate));
    }

    [Theory]
    [InlineData("0,1,0,x,,0,,,", "line 4", "Lv")]                                      // not a number
    [InlineData("0,1,0,1,,0,,", "line 4", "malformed")]                                 // a short row
    [InlineData("0,1,0,1,\"NormalAttack:1,0,,,", "line 4", "malformed")]                // an unclosed quote
    [InlineData("0,0,0,1,,0,,,", "line 4", "Stage 0")]
    [InlineData("0,1,-1,1,,0,,,", "line 4", "EnemyType -1")]
    [InlineData("0,1,0,0,,0,,,", "line 4", "Lv 0")]
    [InlineData("0,1,0,1,,-1,,,", "line 4", "AppearDelayTime -1")]
    [InlineData("0,1,0,1,Kick:1,0,,,", "line 4", "'Kick:1'")]                            // no such command
    [InlineData("0,1,0,1,Rush,0,,,", "line 4", "'Rush'")]                                // a command without its weight
    [InlineData("0,1,0,1,Rush:-2,0,,,", "line 4", "'Rush:-2'")]
    [InlineData("0,1,0,1,,0,Battle_Boss,,", "line 4", "PlayBgm: 'Battle_Boss'")]
    [InlineData("0,1,0,1,,0,5,,", "line 4", "PlayBgm: '5'")]                             // a number is not a name
    [InlineData("0,1,0,1,,0,,None,", "line 4", "SetBackGround: 'None'")]                 // empty already means none
    [InlineData("0,1,0,1,,0,,,Boom", "line 4", "SpawnSe: 'Boom'")]
    [InlineData("0,3,0,1,,0,,,", "line 2", "stage 2 has no enemies")]                    // reported on the quest's own row
    public void A_broken_enemy_row_is_logged_with_table_line_and_quest_and_only_that_quest_is_left_out(string row, string line, string message)
    {
        using var capture = Log.Capture();

        var quests = QuestSceneTable.Parse(
            "Id,BgmType,BackGroundType,Roulette\n0,Battle_SougenNormal,Battle_Sougen,1000:1\n1,Battle_MoriNormal,Battle_Mori,1000:1\n",
            EnemyHeader + "0,1,0,1,,0,,,\n1,1,0,1,,0,,,\n" + row + "\n");

        Assert.Equal([1], quests.Select(quest => quest.QuestId));
        var error = capture.Errors.First();
        Assert.Contains(line, error.Message);
        Assert.Contains("quest 0", error.Message);
        Assert.Contains(message, error.Message);
        // The notice that the quest is dropped comes in addition to the error about its cause, so
        // it is searched for among all entries.
        Assert.Contains(capture.Errors, entry => entry.Message.Contains("quest 0 is left out", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0,Battle_Sougen,Battle_Sougen,1000:1", "BgmType: 'Battle_Sougen'")]          // a background is no music
    [InlineData("0,Battle_SougenNormal,None,1000:1", "BackGroundType: 'None'")]
    [InlineData("0,Battle_SougenNormal,Battle_Sougen,600:1 300:2", "span 900")]                // the pin could stand past the last field
    [InlineData("0,Battle_SougenNormal,Battle_Sougen,500:0 500:2", "'500:0'")]                 // a field that takes the reward away
    [InlineData("0,Battle_SougenNormal,Battle_Sougen,500:1 x:2", "'x:2'")]
    [InlineData("0,Battle_SougenNormal,Battle_Sougen,", "span 0")]
    [InlineData("zero,Battle_SougenNormal,Battle_Sougen,1000:1", "quest zero")]
    public void A_broken_quest_row_is_logged_with_its_line_and_the_quest_is_left_out(string row, string message)
    {
        using var capture = Log.Capture();

        var quests = QuestSceneTable.Parse(
            "Id,BgmType,BackGroundType,Roulette\n1,Battle_MoriNormal,Battle_Mori,1000:1\n" + row + "\n",
            EnemyHeader + "1,1,0,1,,0,,,\n");

        Assert.Equal([1], quests.Select(quest => quest.QuestId));
        // Quest 0 has no enemy rows here either, so the row's own fault has to be the first error
        // logged.
        var error = capture.Errors.First();
        Assert.Contains("QuestScenes: line 3", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Enemies_of_a_quest_without_its_row_and_a_quest_without_enemies_are_errors()
    {
        using var capture = Log.Capture();

        // Quest 0 has a row but no enemies, quest 7 has an enemy but no row, and only quest 1 has
        // both.
        var quests = QuestSceneTable.Parse(
            "Id,BgmType,BackGroundType,Roulette\n0,Battle_SougenNormal,Battle_Sougen,1000:1\n1,Battle_MoriNormal,Battle_Mori,1000:1\n",
            EnemyHeader + "1,1,0,1,,0,,,\n7,1,0,1,,0,,,\n");

        Assert.Equal([1], quests.Select(quest => quest.QuestId));
        // A quest without enemies is reported at its quest row, and an enemy without a quest at
        // its enemy row, so each message points to a line that exists.
        Assert.Contains(capture.Errors, entry => entry.Message.StartsWith("QuestScenes: line 2: quest 0: the quest has no enemies", StringComparison.Ordinal));
        Assert.Contains(capture.Errors, entry => entry.Message.StartsWith("QuestEnemies: line 3: quest 7: quest 7 has no row in QuestScenes", StringComparison.Ordinal));
    }

    [Fact]
    public void Comment_lines_count_so_the_line_named_is_the_line_in_the_file()
    {
        using var capture = Log.Capture();

        QuestSceneTable.Parse(
            "Id,BgmType,BackGroundType,Roulette\n0,Battle_SougenNormal,Battle_Sougen,1000:1\n",
            "# the enemies\n" + EnemyHeader + "# 0\n\n0,1,0,1,,0,,,\n# a broken one\n0,1,0,1,Kick:1,0,,,\n");

        Assert.StartsWith("QuestEnemies: line 7: quest 0:", capture.Errors.First().Message);
    }

    [Fact]
    public void A_second_row_for_one_quest_leaves_the_quest_out()
    {
        using var capture = Log.Capture();

        // Both rows are valid by themselves and differ in area. Neither is preferred, so the quest
        // is dropped, and the error names the later row.
        var quests = QuestSceneTable.Parse(
            "Id,BgmType,BackGroundType,Roulette\n0,Battle_SougenNormal,Battle_Sougen,1000:1\n0,Battle_MoriNormal,Battle_Mori,1000:1\n",
            EnemyHeader + "0,1,0,1,,0,,,\n");

        Assert.Empty(quests);
        Assert.Contains(capture.Errors, entry => entry.Message.StartsWith("QuestScenes: line 3: quest 0: the quest has a second row", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "QuestEnemies: CSV text is missing")]
    [InlineData("Stage,EnemyType,Lv\n1,0,1\n", "QuestEnemies: line 1: the header has no column Quest")]
    [InlineData("Quest,Stage,EnemyType\n0,1,0\n", "QuestEnemies: line 1")]                          // the header lacks a field the rows need
    public void A_missing_or_headless_table_loads_no_quest(string? enemies, string message)
    {
        using var capture = Log.Capture();

        // The quest row is valid in each case, so the empty result comes from the enemy text
        // alone.
        var quests = QuestSceneTable.Parse("Id,BgmType,BackGroundType,Roulette\n0,Battle_SougenNormal,Battle_Sougen,1000:1\n", enemies);

        Assert.Empty(quests);
        // Only the start of the message is compared, which leaves the wording after the line
        // number open in the last case.
        Assert.Contains(capture.Errors, entry => entry.Message.StartsWith(message, StringComparison.Ordinal));
    }
}
