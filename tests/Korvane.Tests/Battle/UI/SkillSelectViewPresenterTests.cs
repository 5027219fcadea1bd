/*
 * Checks the skill list of the battle screen in a booted world: which rows appear, when each
 * button can be pressed, and what a click or a tap outside does. Each test fills the save data,
 * where it needs skills, through Own before it opens the scene, and then reads the rows from the
 * presenter's Elements. Changes to Mp and the opening and closing of the list take effect as the
 * game runs, so the tests step it before they look.
 */
using Korvane.Battle.UI;
using Korvane.Data;
using R3;

namespace Korvane.Tests.Battle.UI;

public sealed class SkillSelectViewPresenterTests
{
    [Fact]
    public void Rows_come_in_skill_order_once_each_whatever_the_order_of_purchase()
    {
        using var world = BattleWorld.Boot();
        // Heal is added first and twice, so the single Slash, Heal pair expected below shows both
        // the sorting and the dropping of duplicates.
        Own(world, SkillDef.SkillType.Heal, SkillDef.SkillType.Slash, SkillDef.SkillType.Heal);
        var scene = BattleUiScene.Open(world);

        var presenter = scene.Ui().SkillSelectViewPresenter!;
        var rows = presenter.Elements;
        Assert.Equal([SkillDef.SkillType.Slash, SkillDef.SkillType.Heal], rows.Select(row => row.SkillType));
        // Elements must hold the very components under ElementRoot, in the same order, or an index
        // into Elements would mean another row than the one on screen.
        Assert.Equal(rows, presenter.View!.ElementRoot!.Children.Select(child => child.GameObject.GetComponent<SkillSelectViewElememt>()));
        Assert.Equal(["スラッシュ", "ヒール"], rows.Select(row => row.TitleText!.Value));
        Assert.Equal("HPを40%回復", rows[1].CommentText!.Value);
        Assert.Equal(["MP 10\n使用する", "MP 80\n使用する"], rows.Select(row => row.ButtonText!.Value));
    }

    [Fact]
    public void No_skill_owned_gives_no_rows()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);

        Assert.Empty(scene.Ui().SkillSelectViewPresenter!.Elements);
        Assert.Equal(0, scene.Ui().SkillSelectViewPresenter!.View!.ElementRoot!.ChildCount);
    }

    [Fact]
    public void A_row_is_usable_from_the_frame_the_mp_reaches_its_cost_until_it_falls_below()
    {
        using var world = BattleWorld.Boot();
        Own(world, SkillDef.SkillType.Stream, SkillDef.SkillType.Heal);
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        player.MaxMp.Value = 200;
        var rows = scene.Ui().SkillSelectViewPresenter!.Elements;
        // Reads the buttons afresh on each call. Rows stand in skill order, so the first flag is
        // Stream and the second is Heal.
        bool[] Usable() => rows.Select(row => row.Button!.Interactable).ToArray();

        (long Mp, bool[] Usable)[] steps =
        [
            (14, [false, false]),
            (15, [true, false]),    // Stream costs 15
            (79, [true, false]),
            (80, [true, true]),     // Heal costs 80
            (79, [true, false]),
            (0, [false, false]),
        ];
        foreach (var (mp, usable) in steps)
        {
            player.Mp.Value = mp;
            // A single step has to be enough for the buttons to follow the new Mp.
            world.Game.Step();
            Assert.Equal(usable, Usable());
        }
    }

    [Fact]
    public void A_row_click_is_passed_on_and_a_tap_outside_closes_the_list_without_a_choice()
    {
        using var world = BattleWorld.Boot();
        Own(world, SkillDef.SkillType.Block);
        var scene = BattleUiScene.Open(world);
        scene.Player().Mp.Value = scene.Player().MaxMp.Value = 100;
        var presenter = scene.Ui().SkillSelectViewPresenter!;
        var view = presenter.View!;
        var chosen = new List<SkillDef.SkillType>();
        using var subscription = presenter.OnClickElement.Subscribe(row => chosen.Add(row.SkillType));
        Assert.False(view.BackGroundButton!.GameObject.ActiveSelf);

        view.Show();
        world.Game.Step(seconds: 0.4);
        Assert.True(world.Game.HasText("ブロック"));
        world.Game.Click(presenter.Elements[0].Button!.GameObject);
        Assert.Equal([SkillDef.SkillType.Block], chosen);

        world.Game.Click("BackGround");
        world.Game.Step(seconds: 0.4);
        Assert.False(view.Animator!.GetBool(SkillSelectView.IsShowParameter));
        Assert.False(view.BackGroundButton.GameObject.ActiveSelf);
        Assert.False(world.Game.HasText("ブロック"));
        // Still one entry: closing by the background must not send a row through OnClickElement.
        Assert.Equal([SkillDef.SkillType.Block], chosen);
    }

    private static void Own(BattleWorld world, params SkillDef.SkillType[] skills)
    {
        foreach (var skill in skills)
        {
            // Adds without looking for an existing entry, which is how a test can own one skill
            // twice.
            world.SaveData.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)skill });
        }
    }
}
