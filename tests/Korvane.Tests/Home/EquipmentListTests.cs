/*
 * Checks the weapon, armor and skin lists of the home screen: the order of rows, their texts, and
 * what a click does. HomeListsWorld.Boot takes a callback that fills the save. A test then takes a
 * view from the UI manager, usually opens it, reads its rows from top to bottom and clicks one. A
 * row's place on screen differs from its entry's place in the save, and equipping stores the
 * latter.
 */
using Korvane.Data;
using Korvane.Home.UI;
using Zel;

namespace Korvane.Tests.Home;

public sealed class EquipmentListTests
{
    [Fact]
    public void Weapons_list_strongest_first_keeping_the_gained_order_of_equals_and_choosing_one_equips_its_entry()
    {
        // Attack 12 (Id 7 at level 1), 20 (Id 12, 19 at level 2) and 12 (Id 6, 11 at level 2).
        using var world = HomeListsWorld.Boot(save => save.WeaponParams =
        [
            new() { WeapomType = 7, Lv = 1 },
            new() { WeapomType = 12, Lv = 2 },
            new() { WeapomType = 6, Lv = 2 },
        ]);
        var view = world.UIManager.WeaponSelectViewPresenter!.View!;
        // Starts on entry 2, so the 0 found after the click can only come from the click.
        world.SaveData.GetCurrentCharacterParam()!.WeaponIndex = 2;
        world.Open(view);
        var rows = HomeListsWorld.Rows<WeaponSelectViewElement>(view.ElementRoot);

        Assert.Equal(["銀のレイピア", "兵士の剣", "鉄の槍"], rows.Select(row => row.TitleText!.Value));
        // Entry 1 leads with attack 20. Entries 0 and 2 tie at 12 and keep their order in the
        // save.
        Assert.Equal([1, 0, 2], rows.Select(row => row.Index));
        Assert.True(world.Game.HasText("攻撃力 +20"));

        world.Click(rows[1].Button!);
        Assert.Equal(0, world.SaveData.GetCurrentCharacterParam()!.WeaponIndex);
        Assert.False(view.Animator!.GetBool(WeaponSelectView.IsShowParameter));
        // The show flag is already off right after the click. The text is looked for only after
        // 0.4 seconds, which gives the list time to leave the screen.
        world.Game.Step(seconds: 0.4);
        Assert.False(world.Game.HasText("兵士の剣"));
    }

    /// <summary>
    /// Attack is the table value plus 1 for each level above the first: 12.5 + 4 = 16.5 and 6 + 28
    /// = 34. Value holds a whole number, 16 for the 16.5. At level 29 the gauge stands at 0.75 with
    /// 150 experience, so that level takes 200.
    /// </summary>
    [Theory]
    [InlineData(12.5, 5, 0, "Lv.5", "攻撃力 +16.5", 16, 0f)]
    [InlineData(6.0, 29, 150, "Lv.29", "攻撃力 +34", 34, 0.75f)]
    [InlineData(6.0, 30, 0, "Lv.30", "攻撃力 +35", 35, 1f)] // the top level shows a full gauge
    public void A_weapon_row_shows_its_level_attack_and_progress(double tableAttack, int lv, int exp, string lvText, string attackText, int value, float fill)
    {
        using var world = HomeListsWorld.Boot(save =>
        {
            // Changes the loaded table row in memory, so the expected attack does not hang on the
            // shipped value of Id 3.
            ContextManager.WeaponContext!.Params.Find(row => row.Id == 3)!.Attack = tableAttack;
            save.WeaponParams = [new() { WeapomType = 3, Lv = lv, Exp = exp }];
        });
        // The list is not opened here: its rows are filled in before it is shown.
        var row = Assert.Single(HomeListsWorld.Rows<WeaponSelectViewElement>(world.UIManager.WeaponSelectViewPresenter!.View!.ElementRoot));

        Assert.Equal("銅の短剣", row.TitleText!.Value);
        Assert.Equal(lvText, row.LvText!.Value);
        Assert.Equal(attackText, row.AttackText!.Value);
        Assert.Equal(value, row.Value);
        Assert.Equal(fill, ((ZelImageFillAmountGauge)row.ExpGauge!).Image!.FillAmount, 3);
    }

    [Fact]
    public void Armor_lists_by_guard_and_choosing_one_equips_it()
    {
        // Guard 2 (Id 0 at level 1) and 6 (Id 1, 3 at level 4).
        using var world = HomeListsWorld.Boot(save => save.ArmorParams =
        [
            new() { ArmorType = 0, Lv = 1 },
            new() { ArmorType = 1, Lv = 4 },
        ]);
        var view = world.UIManager.ArmorSelectViewPresenter!.View!;
        world.Open(view);
        var rows = HomeListsWorld.Rows<ArmorSelectViewElement>(view.ElementRoot);

        Assert.Equal(["かわのふく", "ぬののふく"], rows.Select(row => row.TitleText!.Value));
        Assert.Equal(["防御力 +6", "防御力 +2"], rows.Select(row => row.GuardText!.Value));
        world.Click(rows[0].Button!);
        // The first row is the stronger armor, which is the second entry of the save, so index 1
        // is stored.
        Assert.Equal(1, world.SaveData.GetCurrentCharacterParam()!.ArmorIndex);
    }

    [Fact]
    public void Skins_list_by_table_id_whatever_the_order_gained_and_an_unknown_skin_keeps_an_empty_name()
    {
        using var world = HomeListsWorld.Boot(save => save.SkinParams =
        [
            new() { SkinType = 5 },
            new() { SkinType = 900 },
            new() { SkinType = 0 },
            new() { SkinType = 2 },
        ]);
        var view = world.UIManager.SkinSelectViewPresenter!.View!;
        world.Open(view);
        var rows = HomeListsWorld.Rows<SkinSelectViewElement>(view.ElementRoot);

        // Sorted by skin id. Skin 900 has no table row but still gets a list row, which comes
        // last.
        Assert.Equal([0, 2, 5, 900], rows.Select(row => row.Type));
        Assert.Equal(ContextManager.SkinContext!.Params.Find(p => p.Id == 2)!.Name, rows[1].TitleText!.Value);
        Assert.Equal(string.Empty, rows[3].TitleText!.Value);
        Assert.Equal(900, rows[3].Value);

        world.Click(rows[2].Button!);
        // Row 2 shows skin 5, the first entry of the save. The stored index is that entry's place,
        // not the row or the skin id.
        Assert.Equal(0, world.SaveData.GetCurrentCharacterParam()!.SkinIndex);
    }

    [Fact]
    public void A_click_behind_a_list_hides_it_without_equipping()
    {
        // Added to the weapon a new save already owns, which makes the two rows counted below.
        using var world = HomeListsWorld.Boot(save => save.WeaponParams.Add(new() { WeapomType = 9 }));
        var view = world.UIManager.WeaponSelectViewPresenter!.View!;
        world.Open(view);
        Assert.Equal(2, HomeListsWorld.Rows<WeaponSelectViewElement>(view.ElementRoot).Count);
        Assert.True(world.Game.HasText("旅人の剣"));

        // Press and release at one point outside the list make a click that hits no row.
        world.Game.PointerDown(new System.Numerics.Vector2(540f, 60f));
        world.Game.PointerUp(new System.Numerics.Vector2(540f, 60f));
        world.Game.Step(seconds: 0.4);

        Assert.False(world.Game.HasText("旅人の剣"));
        Assert.Equal(0, world.SaveData.GetCurrentCharacterParam()!.WeaponIndex);
    }
}
