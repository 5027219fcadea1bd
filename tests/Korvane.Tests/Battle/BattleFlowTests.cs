using Korvane.Battle;
using Korvane.Data;
using Korvane.Home;
using static Korvane.Tests.Battle.BattleWorld;

namespace Korvane.Tests.Battle;

public sealed class BattleFlowTests
{
    [Fact]
    public void A_scripted_battle_opens_its_stage_and_acts_fastest_first()
    {
        using var world = Boot();
        AddEnemyKinds((901, "テン", 1000, 1, 10), (902, "ジュウニ", 1000, 1, 12), (903, "ハチ", 1000, 1, 8));
        HomeScene.t_targetQuestId = 0;
        var scene = world.Load(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 901, 902, 903)] });
        var manager = scene.GameManager!;
        var player = scene.PlayerManager!.MainPlayer!;
        player.Speed.Value = 10;

        world.Game.Step(0.5);
        Assert.Contains("QUEST 1\nREADY", world.Game.Texts);
        Assert.Equal(0, manager.CurrentTurn.CurrentValue);
        Assert.True(world.Game.RunUntil(() => world.Game.Texts.Contains("STAGE 1"), maxSeconds: 5));
        Assert.True(world.Game.RunUntil(() => manager.CurrentStateName == nameof(BattleGameManager.CommandState), maxSeconds: 5));
        Assert.Equal(1, manager.CurrentTurn.CurrentValue);
        world.Game.Step();
        world.Messages.Lines.Clear();

        world.Game.Click(scene.UiManager!.PlayerViewPresenter!.PlayerView!.AttackButton!.GameObject);
        Assert.True(world.Game.RunUntil(() => manager.CurrentTurn.CurrentValue == 2, maxSeconds: 10));

        Assert.Equal(["ジュウニの攻撃！", "むらびとの攻撃！", "テンの攻撃！", "ハチの攻撃！", BattleGameManager.CommandPrompt], world.Messages.Lines);
    }
}
