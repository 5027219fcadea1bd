/*
 * Checks what Home's panels display against the save data behind them: the character panel, the
 * money view, the name change popup and the one-second effects. A test boots a HomeWorld, edits
 * the save, opens Home and reads the views' texts, gauges and pictures. The character panel picks
 * up later edits on a frame step, while the money texts change as soon as Money is written.
 * ShownIndex turns a holder of pictures into the index of the visible one, so pictures can be
 * compared as numbers.
 */
using System.Numerics;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Home.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Tests.Home;

/// <summary>
/// Covers both ends of the display rules: normal values, and the cases where a number is replaced
/// or left alone, such as the highest level, an armor index with nothing behind it, or a weapon
/// index out of range.
/// </summary>
public sealed class HomePanelTests
{
    /// <summary>
    /// The two rows stand for the two forms of the experience display. At level 500 dashes replace
    /// the numbers and the gauge is full; below it the panel shows the current points over the
    /// requirement.
    /// </summary>
    [Theory]
    [InlineData(500, 0L, "Lv.500(MAX)", "13558", "4012", "21", "-", "/-", 1f)]
    [InlineData(3, 7L, "Lv.3", "124", "36", "1", "7", "/", -1f)]   // the requirement and the fill come from the experience table
    public void The_character_panel_shows_the_level_stats_and_experience(int lv, long exp, string lvText, string hp, string mp, string attack, string current, string require, float fill)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        var character = world.SaveData.GetCurrentCharacterParam()!;
        character.Lv = lv;
        character.Exp = exp;
        world.SaveData.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = 1, Lv = 4 });
        // The added weapon is second in WeaponParams, behind the one a new save carries, hence
        // index 1.
        character.WeaponIndex = 1;
        world.OpenHome();
        var view = world.UIManager.CharacterViewPresenter!.View!;

        // The table starts at level 1, so level 3 reads table[2]. This line also runs for level
        // 500, so the table must hold at least 500 entries.
        long requirement = CharaParamDef.ExpPointTable[lv - 1];
        Assert.Equal(lvText, view.LvText!.Value);
        Assert.Equal((hp, mp, attack), (view.HpText!.Value, view.MpText!.Value, view.AttackText!.Value));
        // Weapon 1 at level 4: 6 + 3 attack, times the level's base attack.
        Assert.Equal((CharacterParamCalculator.GetCharacterBaseAttack(lv) * 9.0).ToString("0"), view.DamageText!.Value);
        Assert.Equal("9", view.WeaponNumText!.Value);
        Assert.Equal(current, view.CurrentExpText!.Value);
        Assert.Equal(lv == 500 ? require : "/" + requirement, view.RequireExpText!.Value);
        var gauge = Assert.IsType<ZelImageFillAmountGauge>(view.ExpGauge);
        // A negative fill in the row is a marker, not an expected value. It selects the division
        // instead, so level 3 with 7 points expects 7 / table[2], compared to five decimals.
        Assert.Equal(fill >= 0f ? fill : (float)exp / requirement, gauge.Image!.FillAmount, 5);
    }

    [Fact]
    public void The_equipment_pictures_and_numbers_follow_what_is_worn()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var view = world.UIManager.CharacterViewPresenter!.View!;
        var character = world.SaveData.GetCurrentCharacterParam()!;

        world.SaveData.SkinParams.Add(new SaveData.SkinParam { SkinType = 2 });
        world.SaveData.ArmorParams.Add(new SaveData.ArmorParam { ArmorType = 1, Lv = 5 });
        // Index 1 selects the entries just added, while the picture follows the entry's type:
        // SkinType 2 shows object 2 and ArmorType 1 shows object 1.
        character.SkinIndex = 1;
        character.ArmorIndex = 1;
        world.Game.Step();
        // Read into a tuple now, because the next change hides the armor picture and resets its
        // number in the same view.
        var worn = (ShownIndex(view.SkinImage!.Holder), ShownIndex(view.CharacterImage!.Holder), ShownIndex(view.ArmorImage!.Holder), view.ArmorNumText!.Value);
        character.ArmorIndex = 9;   // no armor at that place
        world.Game.Step();

        Assert.Equal((2, 2, 1, "7"), worn);
        // An index past the end of ArmorParams counts as wearing nothing: no picture is active and
        // the number falls to 0.
        Assert.Equal((-1, "0"), (ShownIndex(view.ArmorImage.Holder), view.ArmorNumText.Value));
        Assert.Equal(0, ShownIndex(view.WeaponImage!.Holder));
    }

    [Fact]
    public void Without_a_weapon_the_panel_keeps_what_it_showed()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var view = world.UIManager.CharacterViewPresenter!.View!;
        var character = world.SaveData.GetCurrentCharacterParam()!;

        // No weapon stands at index 5. The level is changed in the same frame to show that the
        // whole refresh is skipped, not just the weapon's part: the label still reads Lv.1
        // although the save says 3.
        character.WeaponIndex = 5;
        character.Lv = 3;
        world.Game.Step();

        Assert.Equal("Lv.1", view.LvText!.Value);
    }

    [Theory]
    [InlineData(1_234_567.8, 0, "1,234,568 G", "0.0 G/sec")]
    [InlineData(99.4, 1, "99 G", "4.9 G/sec")]     // jobs 1 and 3 at level 1 earn 4.875 G a second
    public void The_money_and_the_income_are_shown_in_the_culture_s_digits(double money, int jobLv, string moneyText, string incomeText)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var view = world.UIManager.MoneyViewPresenter!.View!;
        // Both job levels must be in place before Money is written, since that write is what
        // redraws the income. At level 1, job 1 gives 1.5 and job 3 gives 3.375, together 4.875,
        // shown as 4.9.
        world.SetIncome(jobLv);
        world.SaveData.GetWorkData((int)WorkDef.WorkType.Work3).Lv = jobLv;

        // The texts follow the money, not the frame.
        world.SaveData.Money.Value = money;

        Assert.Equal(moneyText, view.MoneyText!.Value);
        Assert.Equal(incomeText, view.MoneyPerSecText!.Value);
    }

    [Theory]
    [InlineData("")]              // an empty name is kept as it is
    [InlineData("ゆうしゃ")]
    public void The_name_change_keeps_what_was_typed_however_it_closes(string typed)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        world.ClosePopups();

        world.Game.Click("NameButton");
        world.Game.Step(HomeWorld.PopupSeconds);
        // Other popups may still be found as objects, so only a living one counts, and Single
        // fails if two are open.
        var field = GameObject.FindObjectsOfType<NameChangePopup>().Single(p => p.IsAlive()).InputField!.InputField!;
        string started = field.Text;
        field.Text = typed;
        // Escape closes the popup without its button being pressed, and the typed text must still
        // reach both the save and the panel.
        world.Game.PressKey(Key.Escape);
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Equal("むらびと", started);
        Assert.Equal(typed, world.SaveData.GetCurrentCharacterParam()!.Name);
        Assert.Equal(typed, world.UIManager.CharacterViewPresenter!.View!.NameText!.Value);
    }

    [Theory]
    [InlineData("ヴァーミリオンドラゴ")]   // ten full-width characters, the most the name change takes
    [InlineData("WWWWWWWWWW")]
    [InlineData("むらびと")]
    public void A_name_as_long_as_the_name_change_takes_stays_inside_its_button_and_clear_of_the_change_mark(string name)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.SaveData.GetCurrentCharacterParam()!.Name = name;
        world.OpenHome();
        world.ClosePopups();

        // Reads the draw commands rather than the view, because the test concerns where the glyphs
        // land, not which text is set.
        var texts = world.Game.DrawList.Commands.OfType<DrawText>().ToList();
        var drawn = texts.Single(text => text.Text == name);
        var mark = texts.Single(text => text.Text == "変更");
        var button = GameObject.Find("NameButton")!.RectTransform!.WorldRect;
        var (left, right) = DrawnLine.Extent(drawn);

        // The limits are the button's left edge and the left edge of the change mark, so the name
        // may touch the mark's box but not enter it.
        Assert.InRange(left, button.X, mark.Rect.X);
        Assert.InRange(right, left, mark.Rect.X);
    }

    [Fact]
    public void An_effect_is_made_at_the_given_place_and_lives_one_second()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var effects = world.UIManager.HomeEffectViewPresenter!;
        var target = world.UIManager.CharacterViewPresenter!.View!.ExpEffectTarget!.Transform.Position;

        var text = effects.PlayEffect<HomeTextEffectView>(target, HomeEffectViewPresenter.EEffect.EXPNum);
        var none = effects.PlayEffect<HomeEffectView>(Vector3.Zero, HomeEffectViewPresenter.EEffect.None);
        // LvUp exists but is not a text effect, so asking for it as HomeTextEffectView yields
        // null, as None does.
        var wrongKind = effects.PlayEffect<HomeTextEffectView>(Vector3.Zero, HomeEffectViewPresenter.EEffect.LvUp);
        text!.Text!.Value = "+35";
        // Counted before time passes, while the copy still lives. A count of 2 also proves that
        // the two refused calls left nothing behind.
        int copies = effects.Transform.ChildCount;
        world.Game.Step(0.5);
        bool shownHalfway = text.IsAlive() && world.Game.HasText("+35");
        // Together with the half second before, 1.1 seconds have passed, just beyond the effect's
        // life.
        world.Game.Step(0.6);

        Assert.Null(none);
        Assert.Null(wrongKind);
        Assert.Equal(2, copies);   // the templates' holder and the one copy
        Assert.True(Vector3.Distance(target, text.Transform.Position) < 0.01f);
        Assert.True(shownHalfway);
        Assert.False(text.IsAlive());
    }

    [Fact]
    public void The_level_up_effect_plays_over_the_middle_of_the_character_picture()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var image = world.UIManager.CharacterViewPresenter!.View!.CharacterImage!;

        var effect = world.UIManager.HomeEffectViewPresenter!.PlayEffect<HomeEffectView>(image.Transform.Position, HomeEffectViewPresenter.EEffect.LvUp);

        var picture = image.RectTransform!.WorldRect.Center;
        // Compares the centres of the laid-out rectangles, not the positions passed in, so an
        // effect whose pivot is off its middle would be noticed.
        Assert.True(Vector2.Distance(picture, effect!.RectTransform!.WorldRect.Center) < 0.5f);
    }

    /// <summary>
    /// Returns the index of the first active object, so off, off, on gives 2. A null holder, an
    /// empty one or one with nothing active gives -1.
    /// </summary>
    private static int ShownIndex(ZelObjectHolder? holder)
    {
        var objects = holder?.Objects ?? [];
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i]?.ActiveSelf == true)
            {
                return i;
            }
        }

        return -1;
    }
}
