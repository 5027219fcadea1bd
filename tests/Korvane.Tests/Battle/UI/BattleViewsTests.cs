/*
 * Checks the smaller views of the battle screen: information bar, result views, banners and
 * message box. Each test opens a fresh battle scene and calls a view directly, then steps the game
 * so that fades can run. ActiveSelf tells whether a view's root is switched on, while HasText
 * tells whether its text is on screen, and the two can differ.
 */
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Battle.UI;

public sealed class BattleViewsTests
{
    [Fact]
    public void The_information_bar_shows_the_money_as_it_grows_the_stage_of_all_stages_and_at_least_turn_one()
    {
        using var culture = new CultureScope("en-US");
        using var world = BattleWorld.Boot();
        world.SaveData.Money.Value = 1234.4;
        var scene = BattleUiScene.Open(world);
        var view = scene.Ui().BattleInfoViewPresenter!.View!;

        Assert.Equal("STAGE 1/3", view.StageText!.Value);
        Assert.Equal("1 TURN", view.TurnText!.Value);
        Assert.StartsWith("1,234", view.MoneyText!.Value);
        // No frame is stepped before the next assertion: the text follows the money within the
        // assignment.
        world.SaveData.Money.Value = 98_765_432;
        Assert.Equal("98,765,432 G", view.MoneyText.Value);
        Assert.True(world.Game.HasText("STAGE 1/3"));
    }

    [Fact]
    public void The_win_view_fills_its_texts_and_each_result_view_shows_itself()
    {
        using var culture = new CultureScope("en-US");
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var results = scene.Ui().ResultViewPresenter!;
        var win = results.WinView!;
        Assert.False(win.Root!.ActiveSelf);
        Assert.False(results.LoseView!.Root!.ActiveSelf);

        // The quest id counts from zero and is shown one higher, so 3 reads QUEST4, while the turn
        // count of 7 is shown as given.
        win.SetQuestText(3, 7);
        win.SetMoneyText(1_234_567);
        win.Show();
        world.Game.Step(seconds: 0.5);

        Assert.Equal("QUEST4 CLEAR!", win.QuestText!.Value);
        Assert.Equal("7ターン", win.TurnText!.Value);
        Assert.Equal("1,234,567 Gを獲得！", win.MoneyText!.Value);
        Assert.True(world.Game.HasText("QUEST4 CLEAR!"));
        // Half a second after Show the ray block has to be off, with the view fully shown.
        Assert.False(win.RayBlock!.ActiveSelf);

        results.LoseView.Show();
        world.Game.Step(seconds: 0.5);
        Assert.True(results.LoseView.Root.ActiveSelf);
        Assert.True(world.Game.HasText("GAME OVER"));
    }

    [Fact]
    public void The_ready_banner_goes_away_by_itself_and_the_stage_banner_fades_on_hide()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var ready = scene.Ui().ReadyViewPresenter!.View!;
        var stage = scene.Ui().StageViewPresenter!.View!;

        ready.Show("QUEST 1\nREADY");
        world.Game.Step(seconds: 1.0);
        Assert.True(world.Game.HasText("QUEST 1\nREADY"));
        // 2.6 seconds after Show the banner has switched its own root off, with no call to Hide.
        world.Game.Step(seconds: 1.6);
        Assert.False(ready.Root!.ActiveSelf);
        Assert.False(world.Game.HasText("QUEST 1\nREADY"));

        stage.Show("STAGE 2");
        world.Game.Step(seconds: 0.5);
        Assert.True(world.Game.HasText("STAGE 2"));
        stage.Hide();
        world.Game.Step(seconds: 0.5);
        // Hide leaves this root active and only makes the banner invisible, so ActiveSelf cannot
        // tell whether it is showing.
        Assert.True(stage.Root!.ActiveSelf);
        Assert.False(world.Game.HasText("STAGE 2"));
    }

    [Fact]
    public void The_message_box_starts_hidden_and_shows_its_line()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var box = scene.Ui().PlayerViewPresenter!.PlayerInfoView!;
        // BattleUiScene.RunUntilCommand takes this root becoming active as the sign of the command
        // phase, so it must not start active.
        Assert.False(box.Root!.ActiveSelf);

        box.Show("スライムの攻撃！");
        world.Game.Step();
        Assert.True(world.Game.HasText("スライムの攻撃！"));
        box.Hide();
        world.Game.Step();
        Assert.False(world.Game.HasText("スライムの攻撃！"));
    }
}
