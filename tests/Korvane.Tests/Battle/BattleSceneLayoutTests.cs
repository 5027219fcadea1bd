/*
 * Turns quest records into battle scenes and checks the built objects, then the screen geometry.
 * One test stops a single frame after the load, while the stages are still inactive, and compares
 * the actors with the record. The other runs on to the first command phase, so that the enemies
 * stand in the field, then compares world rectangles and steps frames while effects play. Y grows
 * downward in these rectangles, so YMin is a top edge and YMax a bottom edge. Each test boots its
 * own world and disposes it at the end, because scene and tables are reached through statics.
 */
using System.Numerics;
using Korvane.Battle;
using Korvane.Battle.UI;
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
        // The first stage comes from the short helper, with level 1 and types 0, 1 and 2; the
        // second is written out to set the per-enemy options that the helper leaves alone.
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

        // The scene's name is built from the quest id, so id 7 gives Battle_7.
        Assert.Equal("Battle_7", world.Game.CurrentSceneName);
        Assert.NotNull(scene.GameManager);
        Assert.NotNull(scene.UiManager);
        Assert.Equal(SoundDef.EBGMType.Battle_MoriNormal, scene.BgmType);
        Assert.Equal(BackGroundManager.EType.Battle_Mori, scene.BackGroundType);
        var holder = scene.EnemyManager!.StageObjectHolder!;
        Assert.Equal(2, scene.EnemyManager.MaxStage);
        // No stage is active before its enemies are spawned, which is why the searches below ask
        // for inactive objects too.
        Assert.All(holder.Objects!, stage => Assert.False(stage!.ActiveSelf));

        var first = holder.Objects![0]!.GetComponentsInChildren<EnemyActor>(includeInactive: true);
        Assert.Equal([0, 1, 2], first.Select(enemy => enemy.EnemyType));
        // Record order is also screen order, from left to right.
        Assert.True(first[0].Transform.Position.X < first[1].Transform.Position.X);
        // The record holds only a type number; the name comes from the table row with that id, so
        // the expected name is read from the table as well.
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
        // The actor must hold its own command object, or a change made to it in battle would reach
        // back into the quest record.
        Assert.NotSame(data.Stages[1].Enemies[0].Commands[0], boss.CommandParams![0]);

        var player = scene.PlayerManager!.GameObject.GetComponentInChildren<PlayerActor>();
        Assert.NotNull(player);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_enemy_stands_between_the_bar_and_the_message_box_with_its_effects_on_its_picture_clear_of_its_label(int count)
    {
        using var world = BattleWorld.Boot();
        // A count of 3 gives types 0, 1 and 2, so every enemy in the row is of a different kind.
        var scene = world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [BattleWorld.Stage(1, [.. Enumerable.Range(0, count)])] });
        var enemies = scene.EnemyManager!.EnemyActors;
        var effects = scene.UiManager!.EffectViewPresenter!;
        var target = scene.EnemyManager.AttackTarget!;

        Assert.True(target.TargetMark!.ActiveInHierarchy);
        for (var i = 0; i < count; i++)
        {
            var enemy = enemies[i];
            var label = WorldRect(enemy.NameText!);
            var picture = WorldRect(enemy.Image!);
            var gauge = WorldRect(enemy.HpGauge!);
            // One range check holds two rules: the label starts no higher than the bar's lower
            // edge, and no lower than the top of the picture.
            Assert.InRange(label.YMin, BattlePanelLayout.InfoBarHeight, picture.YMin);
            Assert.InRange(gauge.YMax, picture.YMax, BattlePanelLayout.MessageTop);
            Assert.InRange(picture.XMin, 0f, picture.XMax);
            Assert.InRange(picture.XMax, picture.XMin, 1080f);
            // The first enemy has no left neighbour. For the others, labels that just touch still
            // pass.
            if (i > 0)
            {
                Assert.True(WorldRect(enemies[i - 1].NameText!).XMax <= label.XMin, "two name labels overlap");
            }

            var mark = enemy.AttackEffectPos!.Position;
            // Positions are compared to one decimal place, which absorbs float error from the
            // layout.
            Assert.Equal(picture.Center.X, mark.X, 1);
            Assert.Equal(picture.Center.Y, mark.Y, 1);
        }

        // A field-wide effect stands in the middle of the field the enemies stand in.
        var wide = effects.PlayEffect<EffectView>(Vector3.Zero, EffectViewPresenter.EEffect.Stream)!;
        Assert.Equal(BattleSceneLayout.FieldTop + (BattleSceneLayout.FieldHeight * 0.5f), wide.RectTransform!.WorldRect.Center.Y, 1);

        // Over the whole life of a hit, its number and the enemy's skill effect, and through a lunge, nothing reaches the label.
        var labelBottom = WorldRect(target.NameText!).YMax;
        var number = effects.PlayEffect<TextEffectView>(target.AttackEffectPos!.Position, EffectViewPresenter.EEffect.DamageNum)!;
        var hit = effects.PlayEffect<EffectView>(target.AttackEffectPos.Position, EffectViewPresenter.EEffect.Hit)!;
        var skill = effects.PlayEffect<EffectView>(target.AttackEffectPos.Position, EffectViewPresenter.EEffect.EnemySkill)!;
        target.PlayAttackAnimation();
        // The lunge is followed through the picture's parent object.
        var body = target.Image!.Transform.Parent!.GameObject;
        // Sixty steps of the default 1/60 second cover one second.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Game.Step();
            foreach (var part in new[] { number.Text!.GameObject, hit.GameObject, skill.GameObject, body })
            {
                // An effect may be destroyed before the loop ends, and its rectangle can't be read
                // after that.
                if (part.IsAlive())
                {
                    Assert.True(part.RectTransform!.WorldRect.YMin >= labelBottom, $"{part.Name} reaches the label in frame {frame}");
                }
            }
        }
    }

    private static Rect WorldRect(Component component) => component.RectTransform!.WorldRect;
}
