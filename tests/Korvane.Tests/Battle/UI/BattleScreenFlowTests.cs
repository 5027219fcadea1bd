/*
 * Plays one quest of three stages from the ready banner to the win view with auto attack on,
 * collecting what was on screen along the way, then checks the collected texts and that no effect
 * object remains.
 */
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Battle.UI;

public sealed class BattleScreenFlowTests
{
    [Fact]
    public void A_whole_quest_shows_its_banners_stages_turns_hits_and_result_and_leaves_no_effect_behind()
    {
        using var culture = new CultureScope("en-US");
        using var world = BattleWorld.Boot();
        world.SaveData.IsAutoAttack.Value = true;
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        // One hit of 1,000 shows up as a grouped number, which is why the culture is fixed, and
        // the large hp keeps the player alive to the end.
        player.Attack.Value = 1000;
        player.MaxHp.Value = 100_000;
        player.Hp.Value = 100_000;
        var seen = new HashSet<string>();
        var effects = scene.Effects();
        var largestEffectCount = 0;
        var win = scene.Ui().ResultViewPresenter!.WinView!;

        Assert.True(world.Game.RunUntil(
            () =>
            {
                // Banners and numbers are gone again long before the win view opens, so they are
                // gathered at each poll, not looked up afterwards.
                seen.UnionWith(world.Game.Texts);
                largestEffectCount = Math.Max(largestEffectCount, effects.Transform.ChildCount);
                return win.Root!.ActiveSelf;
            },
            maxSeconds: 120));

        Assert.Contains("QUEST 1\nREADY", seen);
        Assert.Contains("STAGE 1", seen);
        Assert.Contains("STAGE 2", seen);
        Assert.Contains("STAGE 3", seen);
        Assert.Contains("STAGE 1/3", seen);
        Assert.Contains("STAGE 2/3", seen);
        Assert.Contains("STAGE 3/3", seen);
        Assert.Contains("1 TURN", seen);
        Assert.Contains("2 TURN", seen);
        Assert.Contains("1,000", seen);
        Assert.True(largestEffectCount >= 2, "a hit shows its effect and its damage number");
        // Gives the last hit's effects time to run out before they are counted.
        world.Game.Step(seconds: 2.0);
        Assert.True(world.Game.HasText("QUEST1 CLEAR!"));
        Assert.Equal(0, effects.Transform.ChildCount);
    }
}
