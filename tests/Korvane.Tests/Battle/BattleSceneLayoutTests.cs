using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Tests.Battle;

public sealed class BattleSceneLayoutTests
{
    [Fact]
    public void A_quest_record_becomes_its_scene_with_every_stage_and_enemy_in_order()
    {
        using var world = BattleWorld.Boot();
        var data = new QuestSceneData
        {
            QuestId = 7,
            Stages =
            [
                BattleWorld.Stage(1, 0, 1, 2),
                new QuestStageData
                {
                    Enemies =
                    [
                        new QuestEnemyData
                        {
                            Type = 3,
                            Lv = 4,
                            AppearDelayTime = 1.5f,
                            SpawnSe = SoundDef.ESEType.SpawnBoss,
                            PlayBgm = SoundDef.EBGMType.Battle_SougenBoss,
                            SetBackGround = BackGroundManager.EType.Battle_SougenBoss,
                            Commands = [new() { Command = EnemyActor.ECommand.Rush, Rate = 3 }],
                        },
                    ],
                },
            ],
            Bgm = SoundDef.EBGMType.Battle_MoriNormal,
            BackGround = BackGroundManager.EType.Battle_Mori,
        };

        var scene = world.Load(data);

        Assert.Equal("Battle_7", world.Game.CurrentSceneName);
        Assert.NotNull(scene.GameManager);
        Assert.NotNull(scene.UiManager);
        Assert.Equal(SoundDef.EBGMType.Battle_MoriNormal, scene.BgmType);
        Assert.Equal(BackGroundManager.EType.Battle_Mori, scene.BackGroundType);
        var holder = scene.EnemyManager!.StageObjectHolder!;
        Assert.Equal(2, scene.EnemyManager.MaxStage);
        Assert.All(holder.Objects!, stage => Assert.False(stage!.ActiveSelf));

        var first = holder.Objects![0]!.GetComponentsInChildren<EnemyActor>(includeInactive: true);
        Assert.Equal([0, 1, 2], first.Select(enemy => enemy.EnemyType));
        Assert.True(first[0].Transform.Position.X < first[1].Transform.Position.X);
        var individual = ContextManager.EnemyIndividuallyContext!.Params.Find(row => row.Id == 1)!;
        Assert.Equal(individual.Name, first[1].Name);
        Assert.All(first, enemy => Assert.NotNull(enemy.Button));
        Assert.All(first, enemy => Assert.False(enemy.TargetMark!.ActiveSelf));

        var boss = holder.Objects[1]!.GetComponentInChildren<EnemyActor>(includeInactive: true)!;
        Assert.Equal(4L, boss.Lv.Value);
        Assert.Equal(1.5f, boss.AppearDelayTime);
        Assert.Equal(SoundDef.ESEType.SpawnBoss, boss.SpawnSe);
        Assert.Equal(SoundDef.EBGMType.Battle_SougenBoss, boss.PlayBgm);
        Assert.Equal(EnemyActor.ECommand.Rush, Assert.Single(boss.CommandParams!).Command);
        Assert.NotSame(data.Stages[1].Enemies[0].Commands[0], boss.CommandParams![0]);

        var player = scene.PlayerManager!.GameObject.GetComponentInChildren<PlayerActor>();
        Assert.NotNull(player);
    }
}
