/*
 * Loads the shipped master tables and holds their rows to the rules the game counts on: unbroken
 * ids, known rarities, a row for each level and values that rise in order. The tests call Load
 * directly and need no running game. Editing a table can therefore fail a test here with no code
 * changed. AssertContiguous is the shared check for tables keyed by Id.
 */
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Tables;

// What the game relies on in the shipped tables.
public sealed class MasterTableContentTests
{
    [Fact]
    public void Every_shipped_table_parses_without_an_error()
    {
        // Opened before the first Load so that it sees parse errors. A broken text gives an empty
        // table and a logged error, not an exception, so both the rows and the log are checked.
        using var capture = Log.Capture();

        Assert.NotEmpty(WeaponContext.Load().Params);
        Assert.NotEmpty(ArmorContext.Load().Params);
        Assert.NotEmpty(SkinContext.Load().Params);
        Assert.NotEmpty(QuestContext.Load().Params);
        Assert.NotEmpty(PlayerBaseParamContext.Load().Params);
        Assert.NotEmpty(EnemyBaseParamContext.Load().Params);
        Assert.NotEmpty(EnemyIndividuallyContext.Load().Params);
        Assert.Empty(capture.Errors);
    }

    /// <summary>
    /// The four counts add up to 41 weapons. Adding or removing a row means changing the count of
    /// its rarity here.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]    // ten and the plain weapon a new game starts with
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    public void Every_weapon_rarity_the_draw_picks_has_ten_rows_besides_the_starting_one(int rare, int rows)
        => Assert.Equal(rows, WeaponContext.Load().Params.Count(row => row.Rare == rare));

    /// <summary>
    /// Armor stops at rarity 2, one short of weapons, which makes 31 rows.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]    // ten and the plain armor a new game starts with
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    public void Every_armor_rarity_the_draw_picks_has_ten_rows_besides_the_starting_one(int rare, int rows)
        => Assert.Equal(rows, ArmorContext.Load().Params.Count(row => row.Rare == rare));

    [Fact]
    public void No_weapon_or_armor_has_a_rarity_the_draw_never_picks()
    {
        // The draw picks weapons of N to SSR and armor of N to SR; a row of any other rarity is never given.
        Assert.All(WeaponContext.Load().Params, row => Assert.InRange(row.Rare, 0, 3));
        Assert.All(ArmorContext.Load().Params, row => Assert.InRange(row.Rare, 0, 2));
    }

    [Fact]
    public void There_are_at_least_sixteen_skins() => Assert.True(SkinContext.Load().Params.Count >= 16);

    [Fact]
    public void Ids_are_unique_and_contiguous_from_zero()
    {
        // These five tables are keyed by Id and start at 0. The two base-stat tables are keyed by
        // Lv, start at 1 and have tests of their own.
        AssertContiguous(WeaponContext.Load().Params.Select(row => row.Id));
        AssertContiguous(ArmorContext.Load().Params.Select(row => row.Id));
        AssertContiguous(SkinContext.Load().Params.Select(row => row.Id));
        AssertContiguous(QuestContext.Load().Params.Select(row => row.Id));
        AssertContiguous(EnemyIndividuallyContext.Load().Params.Select(row => row.Id));
    }

    [Fact]
    public void The_first_rows_are_the_plain_starting_items()
    {
        // A new save owns Id 0 of each table.
        Assert.Equal(0, WeaponContext.Load().Params[0].Rare);
        // Position 0 is also Id 0, because the ids run unbroken from zero in row order.
        Assert.Equal(0, ArmorContext.Load().Params[0].Rare);
        Assert.Equal("むらびと", SkinContext.Load().Params[0].Name);
    }

    [Fact]
    public void Names_are_filled_in()
    {
        Assert.All(WeaponContext.Load().Params, row => Assert.False(string.IsNullOrWhiteSpace(row.Name)));
        Assert.All(ArmorContext.Load().Params, row => Assert.False(string.IsNullOrWhiteSpace(row.Name)));
        Assert.All(SkinContext.Load().Params, row => Assert.False(string.IsNullOrWhiteSpace(row.Name)));
        Assert.All(QuestContext.Load().Params, row => Assert.False(string.IsNullOrWhiteSpace(row.Name)));
        Assert.All(EnemyIndividuallyContext.Load().Params, row => Assert.False(string.IsNullOrWhiteSpace(row.Name)));
    }

    [Fact]
    public void Attack_and_guard_rise_with_rarity()
    {
        var weapons = WeaponContext.Load().Params;
        var armors = ArmorContext.Load().Params;
        // Compares each rarity with the next, so the loop stops one short of the highest: 0 with
        // 1, 1 with 2, 2 with 3. The strongest weapon of one rarity must stay below the weakest of
        // the next, and equal values fail. A rarity without rows fails as well, since Max and Min
        // throw on an empty sequence of numbers.
        for (var rare = 0; rare < 3; rare++)
        {
            Assert.True(weapons.Where(row => row.Rare == rare).Max(row => row.Attack) < weapons.Where(row => row.Rare == rare + 1).Min(row => row.Attack));
        }
        // The same rule for armor, one step shorter as its highest rarity is 2.
        for (var rare = 0; rare < 2; rare++)
        {
            Assert.True(armors.Where(row => row.Rare == rare).Max(row => row.Guard) < armors.Where(row => row.Rare == rare + 1).Min(row => row.Guard));
        }
        Assert.All(weapons, row => Assert.True(row.Attack > 0));
    }

    [Fact]
    public void No_armor_at_its_top_level_turns_damage_into_healing()
    {
        // Guarded damage goes negative above a guard of 400/3.
        var topGuard = ArmorContext.Load().Params.Max(row => row.Guard) + (ItemDef.MaxLv - 1);
        // Guard grows by 1 for each level above the first, so the best armor gains MaxLv - 1 on
        // top of its table value. The sum has to stay below about 133.3.
        Assert.True(topGuard < 400.0 / 3.0);
        Assert.All(ArmorContext.Load().Params, row => Assert.True(row.Guard >= 0));
    }

    [Fact]
    public void Every_level_has_player_stats()
    {
        var rows = PlayerBaseParamContext.Load().Params;
        // The second argument of Range is a count, so this expects 1 to MaxLv. The sequences are
        // compared in order: a missing, doubled or misplaced level fails.
        Assert.Equal(Enumerable.Range(1, CharaParamDef.MaxLv), rows.Select(row => row.Lv));
        Assert.All(rows, row => Assert.True(row.BaseHP >= 1 && row.BaseMP >= 0 && row.BaseAttack > 0 && row.BaseSpeed > 0));
        // Pairs each row with the one after it. HP and attack must rise at every level, while MP
        // and speed are free to stay level.
        Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.Second.BaseHP > pair.First.BaseHP && pair.Second.BaseAttack > pair.First.BaseAttack));
    }

    [Fact]
    public void Every_level_an_enemy_can_have_has_base_stats()
    {
        var rows = EnemyBaseParamContext.Load().Params;
        // Enemies need the same run of levels as players, but their stats are not required to
        // rise.
        Assert.Equal(Enumerable.Range(1, CharaParamDef.MaxLv), rows.Select(row => row.Lv));
        Assert.All(rows, row => Assert.True(row.BaseHP >= 1 && row.BaseMP >= 0 && row.BaseAttack > 0 && row.BaseSpeed > 0));
    }

    [Fact]
    public void No_enemy_rate_is_negative()
    {
        var rows = EnemyIndividuallyContext.Load().Params;
        Assert.True(rows.Count >= 20);
        // Zero is allowed for the MP and attack rates only; an HP or speed rate of 0 fails
        // although it is not negative.
        Assert.All(rows, row => Assert.True(row.HPRate > 0 && row.MPRate >= 0 && row.AttackRate >= 0 && row.SpeedRate > 0));
    }

    [Fact]
    public void Quests_grow_along_the_list_and_every_playable_one_has_stages()
    {
        var rows = QuestContext.Load().Params;
        Assert.Equal(Enumerable.Range(0, 30), rows.Select(row => row.Id));
        // Asked of quests 0 to 24. The growth check below carries the minimum on to the last five,
        // as the stage count may not fall.
        Assert.All(rows.Where(row => row.Id < 25), row => Assert.True(row.StageCount >= 1));
        Assert.All(rows, row => Assert.True(row.RewordMoneySec >= 0));
        foreach (var (before, after) in rows.Zip(rows.Skip(1)))
        {
            // The stage count may stay the same from one quest to the next, while level and reward
            // must strictly rise. With no reward below zero, only the first quest can pay 0.
            Assert.True(after.StageCount >= before.StageCount, $"stages of quest {after.Id}");
            Assert.True(after.TargetLevel > before.TargetLevel, $"level of quest {after.Id}");
            Assert.True(after.RewordMoneySec > before.RewordMoneySec, $"reward of quest {after.Id}");
        }
    }

    /// <summary>
    /// Compares the ids in row order with 0, 1, 2 and so on: 0, 2, 1 fails for its order and 0, 1,
    /// 1 for its double. An empty sequence passes, so the test that all tables have rows is needed
    /// beside it.
    /// </summary>
    private static void AssertContiguous(IEnumerable<int> ids)
    {
        var list = ids.ToList();
        Assert.Equal(Enumerable.Range(0, list.Count), list);
    }
}
