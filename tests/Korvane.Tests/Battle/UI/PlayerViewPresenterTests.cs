/*
 * Checks how the player panel follows the player actor and the save data: hp danger, damage
 * readout, rising numbers, state marks, name and auto switch. Tests change the reactive values on
 * the actor or the save data and then read the view, the sound log or the draw list. Where a test
 * counts sounds or objects, it first lets the setup settle and then clears the log or takes its
 * baseline, so the setup does not count. Show is called where the panel itself has to be drawn or
 * clicked.
 */
using Korvane.Battle.UI;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Battle.UI;

public sealed class PlayerViewPresenterTests
{
    private static readonly Color t_orange = new(1f, 0.75f, 0f, 1f);

    [Fact]
    public void The_danger_flash_follows_the_quarter_line_and_its_sound_plays_once_on_entering()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        var view = scene.PlayerView();
        player.MaxHp.Value = 100;
        player.Hp.Value = 100;
        world.Game.Step();
        // Drops whatever the setup played, so the counts below start from zero.
        world.Sounds.Clear();

        (long Hp, bool Danger, int Sounds)[] steps = [(30, false, 0), (20, true, 1), (10, true, 1), (60, false, 1), (25, true, 2), (26, false, 2)];
        // The sound counts are running totals. With a line of 25, the fall to 20 plays once, 10 is
        // silent because danger already holds, 60 ends it and 25 enters it again for the second
        // sound. 26 is just outside.
        foreach (var (hp, danger, sounds) in steps)
        {
            player.Hp.Value = hp;
            world.Game.Step();
            Assert.Equal(danger, view.IsDangerHP());
            Assert.Equal(sounds, world.Sounds.Count(SoundDef.ESEType.Danger));
        }

        Assert.Equal("26/100", view.HpNumText!.Value);
    }

    /// <summary>
    /// The line is max hp divided by 4 without its fraction, and hp equal to it is already danger.
    /// A maximum of 10 gives 2, and a maximum of 3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(100, 25, true)]
    [InlineData(100, 26, false)]
    [InlineData(10, 2, true)]   // 2.5 truncates to 2
    [InlineData(10, 3, false)]
    [InlineData(3, 0, true)]    // below 4 only 0 is danger
    [InlineData(3, 1, false)]
    public void Danger_starts_at_a_quarter_of_max_hp_truncated(long maxHp, long hp, bool danger)
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        player.MaxHp.Value = maxHp;
        player.Hp.Value = maxHp;
        player.Hp.Value = hp;

        Assert.Equal(danger, scene.PlayerView().IsDangerHP());
        // The view and the static rule are compared with the same expectation, so the two cannot
        // drift apart.
        Assert.Equal(danger, PlayerViewPresenter.IsDanger(hp, maxHp));
    }

    /// <summary>
    /// Without the animator there is no remembered danger state to hold the sound back, so 20, 10
    /// and 5 each play it and 50 does not: three in all. The missing animator must not throw
    /// either.
    /// </summary>
    [Fact]
    public void Without_a_flash_animator_every_hp_at_or_below_the_line_plays_the_danger_sound()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        player.MaxHp.Value = 100;
        player.Hp.Value = 100;
        scene.PlayerView().HpGaugeFlashAnimator = null;
        world.Game.Step();
        world.Sounds.Clear();

        foreach (var hp in new long[] { 20, 10, 5, 50 })
        {
            player.Hp.Value = hp;
            world.Game.Step();
        }

        Assert.False(scene.PlayerView().IsDangerHP());
        Assert.Equal(3, world.Sounds.Count(SoundDef.ESEType.Danger));
    }

    /// <summary>
    /// Charge multiplies by 3 and tension by 1.25, and the fraction is dropped only at the end:
    /// truncating happens after 101 × 3 × 1.25 = 378.75. Either boost alone is enough for orange.
    /// 1234.9 shows as 1,234, so the value is not rounded.
    /// </summary>
    [Theory]
    [InlineData(101, false, false, "101", false)]
    [InlineData(101, true, false, "303", true)]
    [InlineData(101, false, true, "126", true)]    // 126.25 truncated
    [InlineData(101, true, true, "378", true)]     // 303 × 1.25 = 378.75 truncated
    [InlineData(1234.9, false, false, "1,234", false)]
    public void The_damage_readout_shows_the_boosted_attack_in_orange(double attack, bool charge, bool tension, string shown, bool orange)
    {
        using var culture = new CultureScope("en-US");
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        player.Attack.Value = attack;
        player.IsPowerCharge.Value = charge;
        player.IsHighTension.Value = tension;
        scene.PlayerView().Show();
        world.Game.Step(seconds: 0.5);

        var text = scene.PlayerView().MaxDamageNumText!;
        Assert.Equal(shown, text.Value);
        Assert.Equal(orange ? t_orange : Color.White, text.Color);
        Assert.True(world.Game.HasText(shown));
    }

    [Fact]
    public void A_rise_of_hp_or_mp_shows_a_rising_number_at_its_gauge_and_a_fall_shows_none()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        var view = scene.PlayerView();
        player.MaxHp.Value = 100;
        player.Hp.Value = 100;
        player.MaxMp.Value = 50;
        player.Mp.Value = 50;
        view.Show();
        // Numbers raised by filling the gauges above need time to end before the baseline is
        // counted.
        world.Game.Step(seconds: 1.5);
        var before = BattleUiScene.CountObjects();

        // Falls come first, so the rises that follow start from 40 and 20 and give +10 and +5, the
        // differences and not the new values.
        player.Hp.Value = 40;
        player.Mp.Value = 20;
        Assert.Empty(Numbers(scene));

        player.Hp.Value = 50;
        player.Mp.Value = 25;
        var numbers = Numbers(scene);
        Assert.Equal(["+10", "+5"], numbers.Select(n => n.Text!.Value));
        Assert.Equal(view.HpGaugeCenter!.Position, numbers[0].Transform.Position);
        Assert.Equal(view.MpGaugeCenter!.Position, numbers[1].Transform.Position);
        world.Game.Step();
        Assert.True(world.Game.HasText("+10"));

        // All numbers must be gone slightly after the first one's lifetime, and the object count
        // back at the baseline.
        world.Game.Step(seconds: numbers[0].EffectTime + 0.1);
        Assert.Empty(Numbers(scene));
        Assert.Equal(before, BattleUiScene.CountObjects());
    }

    [Fact]
    public void The_state_marks_follow_the_players_skill_states()
    {
        using var world = BattleWorld.Boot();
        var scene = BattleUiScene.Open(world);
        var player = scene.Player();
        var view = scene.PlayerView();
        // A local function, not a stored array, so each assertion reads the marks afresh.
        bool[] Shown() => view.Indicators!.Select(mark => mark!.ActiveSelf).ToArray();
        Assert.Equal([false, false, false], Shown());

        // The first mark belongs to the block. The other two light up with high tension and power
        // charge, and ending the block leaves them on.
        player.IsSkillBlock.Value = true;
        Assert.Equal([true, false, false], Shown());
        player.IsHighTension.Value = true;
        player.IsPowerCharge.Value = true;
        player.IsSkillBlock.Value = false;
        Assert.Equal([false, true, true], Shown());
    }

    /// <summary>
    /// Name, level and flag are written before the scene opens, so the panel must pick them up at
    /// the start. The switch is then tested in both directions: a click changes the save flag, and
    /// setting the flag moves the switch.
    /// </summary>
    [Fact]
    public void The_panel_shows_the_character_and_the_auto_switch_and_the_save_flag_follow_each_other()
    {
        using var world = BattleWorld.Boot();
        var character = world.SaveData.GetCurrentCharacterParam()!;
        character.Name = "ゆうしゃ";
        character.Lv = 12;
        world.SaveData.IsAutoAttack.Value = true;
        var scene = BattleUiScene.Open(world);
        var view = scene.PlayerView();
        Assert.Equal("Lv.12 ゆうしゃ", view.NameText!.Value);
        Assert.True(view.AutoAttackToggle!.IsOn);
        var skin = world.SaveData.GetCurrentSkinParam()!;
        // The skin image's holder shows one child per skin, and the skin type serves as its index.
        Assert.Equal(skin.SkinType, view.SkinImage!.Holder!.GetCurrentActiveIndex());

        view.Show();
        world.Game.Step(seconds: 0.5);
        world.Game.Click("AutoAttackToggle");
        Assert.False(world.SaveData.IsAutoAttack.Value);
        world.SaveData.IsAutoAttack.Value = true;
        Assert.True(view.AutoAttackToggle.IsOn);
    }

    /// <summary>
    /// Uses the drawn width, since ten wide letters and ten full-width characters differ in length.
    /// The two-digit level makes the prefix longer too.
    /// </summary>
    [Theory]
    [InlineData("ヴァーミリオンドラゴ", 99)]   // ten full-width characters, the most the name change takes
    [InlineData("WWWWWWWWWW", 1)]
    public void The_level_and_the_longest_name_end_left_of_the_auto_switch(string name, int lv)
    {
        using var world = BattleWorld.Boot();
        var character = world.SaveData.GetCurrentCharacterParam()!;
        character.Name = name;
        character.Lv = lv;
        var scene = BattleUiScene.Open(world);
        scene.PlayerView().Show();
        world.Game.Step(seconds: 0.5);

        // Single fails if the name is not drawn or is drawn twice, so the measured text is certain
        // to be the panel's line.
        var drawn = world.Game.DrawList.Commands.OfType<DrawText>().Single(text => text.Text.EndsWith(name, StringComparison.Ordinal));
        var toggle = GameObject.Find("AutoAttackToggle")!.RectTransform!.WorldRect;

        Assert.StartsWith($"Lv.{lv} ", drawn.Text, StringComparison.Ordinal);
        Assert.True(DrawnLine.Extent(drawn).Right <= toggle.X, $"the name ends at {DrawnLine.Extent(drawn).Right}, the switch starts at {toggle.X}");
    }

    /// <summary>
    /// Filters by IsAlive so that numbers whose time has run out are not counted.
    /// </summary>
    private static List<TextEffectView> Numbers(Korvane.Battle.BattleScene scene)
        => scene.Effects().GameObject.GetComponentsInChildren<TextEffectView>().Where(effect => effect.IsAlive()).ToList();
}
