/*
 * Plays whole battles through their states, from the opening caption over command phases and
 * stages to the end, and checks who acts when. Enemy kinds and learned skills are registered
 * first, then the scene is loaded, and the player's values are set after that. Input comes as
 * clicks on the attack button, as a row of the skill list or through the auto-attack flag. Tests
 * run the game until a turn number or state is reached, and read the order of actions from the
 * recorded message lines.
 */
using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using Zel;
using static Korvane.Tests.Battle.BattleWorld;

namespace Korvane.Tests.Battle;

public sealed class BattleFlowTests
{
    [Fact]
    public void A_scripted_battle_opens_its_stage_and_acts_fastest_first()
    {
        using var world = Boot();
        // The last number is the speed, which the name spells out. The fastest stands in the
        // middle, so acting in field order would not pass.
        AddEnemyKinds((901, "テン", 1000, 1, 10), (902, "ジュウニ", 1000, 1, 12), (903, "ハチ", 1000, 1, 8));
        HomeScene.t_targetQuestId = 0;
        var scene = world.Load(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 901, 902, 903)] });
        var manager = scene.GameManager!;
        var player = scene.PlayerManager!.MainPlayer!;
        // This ties with the enemy of speed 10; the expected lines show that the player goes first
        // in a tie.
        player.Speed.Value = 10;

        world.Game.Step(0.5);
        Assert.Contains("QUEST 1\nREADY", world.Game.Texts);
        // At 2.4 seconds in all the opening still holds; 0.15 more must carry the scene into the
        // main state.
        world.Game.Step(1.9);
        Assert.Equal(nameof(BattleScene.AwakeState), scene.CurrentStateName);
        world.Game.Step(0.15);
        Assert.Equal(nameof(BattleScene.MainState), scene.CurrentStateName);
        // The turn counter stands at 0 until the first command phase raises it to 1.
        Assert.Equal(0, manager.CurrentTurn.CurrentValue);
        Assert.True(world.Game.RunUntil(() => world.Game.Texts.Contains("STAGE 1"), maxSeconds: 5));
        Assert.True(world.Game.RunUntil(() => manager.CurrentStateName == nameof(BattleGameManager.CommandState), maxSeconds: 5));
        Assert.Equal(1, manager.CurrentTurn.CurrentValue);
        world.Game.Step();
        world.Messages.Lines.Clear();

        world.Game.Click(scene.UiManager!.PlayerViewPresenter!.PlayerView!.AttackButton!.GameObject);
        // Turn 2 begins with the next command phase, which is why its prompt closes the expected
        // lines.
        Assert.True(world.Game.RunUntil(() => manager.CurrentTurn.CurrentValue == 2, maxSeconds: 10));

        Assert.Equal(["ジュウニの攻撃！", "むらびとの攻撃！", "テンの攻撃！", "ハチの攻撃！", BattleGameManager.CommandPrompt], world.Messages.Lines);
    }

    [Fact]
    public void The_flash_skill_puts_the_slowest_player_first()
    {
        using var world = Boot();
        AddEnemyKinds((904, "ジュウニ", 100_000, 1, 12), (905, "ジュウ", 100_000, 1, 10));
        // The skill must be in the save data before the scene loads, or ChooseSkill finds no row
        // for it.
        world.SaveData.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.SenkounoIchigeki });
        var scene = world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 904, 905)] });
        var player = scene.PlayerManager!.MainPlayer!;
        // By speed alone the player would act last, behind 12 and 10.
        player.Speed.Value = 1;
        player.Mp.Value = 1_000;
        world.Messages.Lines.Clear();

        ChooseSkill(world, scene, SkillDef.SkillType.SenkounoIchigeki);
        Assert.True(world.Game.RunUntil(() => scene.GameManager!.CurrentTurn.CurrentValue == 2, maxSeconds: 10));

        Assert.Equal(["むらびとの閃光の一撃！", "ジュウニの攻撃！", "ジュウの攻撃！", BattleGameManager.CommandPrompt], world.Messages.Lines);
    }

    [Fact]
    public void No_enemy_acts_once_the_player_has_felled_the_last()
    {
        using var world = Boot();
        AddEnemyKinds((906, "ヒトツ", 1, 1, 8), (907, "フタツ", 1, 1, 7));
        world.SaveData.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.Stream });
        var scene = world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 906, 907)] });
        var player = scene.PlayerManager!.MainPlayer!;
        player.Speed.Value = 10;
        // Even the least roll deals 75 to enemies of 1 HP, and speed 10 beats their 8 and 7, so
        // both fall before their turn.
        player.Attack.Value = 100;
        world.Messages.Lines.Clear();

        ChooseSkill(world, scene, SkillDef.SkillType.Stream);
        Assert.True(world.Game.RunUntil(() => scene.GameManager!.CurrentStateName == nameof(BattleGameManager.EndState), maxSeconds: 10));

        // Neither an enemy's line nor a new command prompt may follow the skill.
        Assert.Equal(["むらびとのストリーム！"], world.Messages.Lines);
        Assert.True(scene.GameManager!.GameResult.IsWin);
        Assert.Equal(1, scene.GameManager.GameResult.Turn);
    }

    [Fact]
    public void A_block_in_the_turn_that_clears_a_stage_holds_into_the_next_stage_first_turn_only()
    {
        using var world = Boot();
        AddEnemyKinds((908, "マエ", 1_000, 1, 8), (909, "アト", 100_000, 1, 8));
        world.SaveData.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.Block });
        var scene = world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 908), Stage(TestLevel, 909)] });
        var manager = scene.GameManager!;
        var player = scene.PlayerManager!.MainPlayer!;
        player.Speed.Value = 10;
        // Fetched now, while the first stage's enemy is the one in the list.
        var first = scene.EnemyManager!.EnemyActors[0];

        ChooseSkill(world, scene, SkillDef.SkillType.Block);
        // The stage falls in the Block's own turn, felled while the player's action runs.
        Assert.True(world.Game.RunUntil(() => world.Messages.Lines.Contains("むらびとのブロック！"), maxSeconds: 5));
        // 10,000 against 1,000 HP: the stage is sure to fall although Block itself does no damage.
        manager.Actions!.ApplyDamage(first, System.Numerics.Vector3.Zero, 10_000, SoundDef.ESEType.Hit);
        // Stages count from 0, so 1 is the second. Its first command phase is turn 2, and the
        // block must still stand there.
        Assert.True(world.Game.RunUntil(() => manager.CurrentStage.CurrentValue == 1 && manager.CurrentStateName == nameof(BattleGameManager.CommandState), maxSeconds: 15));
        Assert.True(player.IsSkillBlock.Value);

        world.Game.Click(scene.UiManager!.PlayerViewPresenter!.PlayerView!.AttackButton!.GameObject);
        // Turn 3 opens once the second stage's first turn is over, and by then the block must be
        // gone.
        Assert.True(world.Game.RunUntil(() => manager.CurrentTurn.CurrentValue == 3, maxSeconds: 10));
        Assert.False(player.IsSkillBlock.Value);
    }

    [Fact]
    public void Auto_attack_attacks_every_turn_at_double_speed_and_the_scene_leaves_the_speed_normal()
    {
        using var world = Boot();
        AddEnemyKinds((910, "カカシ", 100_000, 1, 1));
        var scene = world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 910)] });
        var manager = scene.GameManager!;
        var player = scene.PlayerManager!.MainPlayer!;
        player.Speed.Value = 10;
        // A leftover command that auto-attack has to overwrite with -1, the plain attack.
        player.LastCommand = (int)SkillDef.SkillType.Block;
        world.Messages.Lines.Clear();

        world.SaveData.IsAutoAttack.Value = true;
        // The speed follows the flag at once, with no frame stepped in between.
        Assert.Equal(2f, Time.TimeScale);
        // Both clocks are read over the same stretch, so their ratio gives the real speed: 2, with
        // a little room for whole frames.
        var (gameStart, realStart) = (Time.Now, Time.UnscaledNow);
        Assert.True(world.Game.RunUntil(() => manager.CurrentTurn.CurrentValue == 4, maxSeconds: 30));
        var (game, real) = (Time.Now - gameStart, Time.UnscaledNow - realStart);

        Assert.InRange(game / real, 1.95, 2.05);
        // Going from turn 1 to turn 4 takes three full turns.
        Assert.Equal(3, world.Messages.Lines.Count(line => line == "むらびとの攻撃！"));
        Assert.Equal(-1, player.LastCommand);

        world.SaveData.IsAutoAttack.Value = false;
        Assert.Equal(1f, Time.TimeScale);
        // Switched on again so that the scene is left at double speed; otherwise the last check
        // would prove nothing.
        world.SaveData.IsAutoAttack.Value = true;
        ZelSceneManager.LoadScene("Home");
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_first_input_of_a_turn_is_kept_when_a_second_comes_in_the_same_frame()
    {
        using var world = Boot();
        AddEnemyKinds((911, "カカシ", 100_000, 1, 1));
        world.SaveData.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.Stream });
        var scene = world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 911)] });
        var manager = scene.GameManager!;
        var player = scene.PlayerManager!.MainPlayer!;
        player.Speed.Value = 10;
        player.Mp.Value = 1_000;
        world.Game.Click(scene.UiManager!.PlayerViewPresenter!.PlayerView!.SkillButton!.GameObject);
        world.Game.Step(0.6);
        var row = scene.UiManager.SkillSelectViewPresenter!.Elements.First(element => element.SkillType == SkillDef.SkillType.Stream);
        // Press and release are sent separately here, so the point is needed in place of a plain
        // click on the row.
        var center = row.Button!.GameObject.RectTransform!.WorldRect.Center;
        world.Messages.Lines.Clear();

        // The row is released in the frame whose update has already chosen the automatic attack.
        world.Game.PointerDown(center);
        world.SaveData.IsAutoAttack.Value = true;
        world.Game.PointerUp(center);
        // Switched off straight away, so auto-attack can decide this one turn and no later one.
        world.SaveData.IsAutoAttack.Value = false;
        Assert.True(world.Game.RunUntil(() => manager.CurrentTurn.CurrentValue == 2, maxSeconds: 10));

        Assert.Equal(-1, player.LastCommand);
        // The skill that lost takes no magic points either.
        Assert.Equal(1_000, player.Mp.Value);
        Assert.Contains("むらびとの攻撃！", world.Messages.Lines);
        Assert.DoesNotContain("むらびとのストリーム！", world.Messages.Lines);
    }

    [Fact]
    public void Quitting_during_a_battle_stops_the_income_without_a_warning()
    {
        using var world = Boot();
        using var capture = Log.Capture();
        world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(1, 0)] });
        // Held in a local so that the flag can still be read once the game is down.
        var money = MoneyManager.Instance!;
        Assert.True(money.MoneyUpdateFlag);

        // As the desktop's exit does: the whole game goes down at once, the battle still on screen.
        world.Dispose();

        // The battle turned the income off on the live manager, before the kept objects went.
        Assert.False(money.MoneyUpdateFlag);
        Assert.Empty(capture.Warnings);
    }

    // Opens the skill list with the skill button and picks the row of that skill.
    private static void ChooseSkill(BattleWorld world, BattleScene scene, SkillDef.SkillType skill)
    {
        world.Game.Click(scene.UiManager!.PlayerViewPresenter!.PlayerView!.SkillButton!.GameObject);
        // Gives the list 0.6 seconds to open before a row is clicked.
        world.Game.Step(0.6);
        // First throws when no row matches, so a skill that was not added to the save data before
        // loading fails here.
        var row = scene.UiManager.SkillSelectViewPresenter!.Elements.First(element => element.SkillType == skill);
        world.Game.Click(row.Button!.GameObject);
    }
}
