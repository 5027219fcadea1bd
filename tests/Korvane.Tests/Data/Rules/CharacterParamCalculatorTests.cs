/*
 * Pins the arithmetic behind combat and growth: guarded damage, required experience, item strength
 * and a character's base values. The damage and experience formulas are called without a system,
 * while items and base values read tables held by ContextManager and so need one. Where exact
 * numbers matter, the tests put their own rows into those tables. Missing tables, rows or items
 * answer 0 rather than throwing.
 */
using Korvane.Data;
using Korvane.Tests.Data.Systems;

namespace Korvane.Tests.Data.Rules;

public sealed class CharacterParamCalculatorTests
{
    /// <summary>
    /// The result is damage × (1 − 0.0075 × guard), cut toward zero. For 7 and a guard of 10 that
    /// is 7 × 0.925 = 6.475, so 6. Past a guard of about 133.3 the factor turns negative, and at
    /// 200 it is -0.5, so 100 damage becomes -50.
    /// </summary>
    [Theory]
    [InlineData(100L, 100.0, 25L)]     // a guard of 100 removes 75 %
    [InlineData(100L, 200.0, -50L)]    // no bound: a high guard heals
    [InlineData(7L, 10.0, 6L)]         // 6.475 truncated
    [InlineData(100L, 0.0, 100L)]
    [InlineData(-7L, 10.0, -6L)]       // truncated toward zero
    public void Guarded_damage_loses_three_quarters_of_a_percent_per_point(long damage, double guard, long result)
        => Assert.Equal(result, CharacterParamCalculator.CalcGuardedDamage(damage, guard));

    /// <summary>
    /// Level 501 still has an entry and 502 is past the end, where the answer is 0 instead of an
    /// index error.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 10L)]
    [InlineData(429, 9_021_303_280L)]
    [InlineData(501, 177_216_645_166L)]
    [InlineData(502, 0L)]
    public void The_required_experience_is_the_table_entry_of_the_level(int lv, long exp)
        => Assert.Equal(exp, CharacterParamCalculator.GetRequireExp(lv));

    [Fact]
    public void Item_values_rise_by_one_per_level_above_the_first()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        // Replacing row 0 fixes the attack at 10, so the test does not depend on the game's own
        // balance figures.
        ContextManager.WeaponContext!.Params[0] = new WeaponContext.Param { Id = 0, Name = "木の棒", Attack = 10 };
        ContextManager.ArmorContext!.Params[0] = new ArmorContext.Param { Id = 0, Name = "ぬののふく", Guard = 4.5 };

        // Level 30 adds 29 to the base of 10; level 1 adds nothing.
        Assert.Equal(39.0, CharacterParamCalculator.CalcWeaponAttack(0, 30));
        Assert.Equal(10.0, CharacterParamCalculator.CalcWeaponAttack(0, 1));
        Assert.Equal(6.5, CharacterParamCalculator.CalcArmorGuard(0, 3));
    }

    /// <summary>
    /// The level bonus must not be applied to a missing item, or level 30 would give 29 instead of
    /// 0.
    /// </summary>
    [Fact]
    public void An_unknown_item_has_no_attack_or_guard_at_any_level()
    {
        using var system = SystemObjects.WithMoneyAndTables();

        Assert.Equal(0.0, CharacterParamCalculator.CalcWeaponAttack(9_999, 30));
        Assert.Equal(0.0, CharacterParamCalculator.CalcArmorGuard(-1, 30));
    }

    [Fact]
    public void The_first_row_of_a_level_gives_the_base_values()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        var rows = ContextManager.PlayerBaseParamContext!.Params;
        // Inserted at the front, this row comes before any other row for level 7, so the test also
        // proves that the first match wins.
        rows.Insert(0, new PlayerBaseParamContext.Param { Lv = 7, BaseHP = 70, BaseMP = 17, BaseAttack = 2.5, BaseSpeed = 11 });

        Assert.Equal(70.0, CharacterParamCalculator.GetCharacterBaseHp(7));
        Assert.Equal(17.0, CharacterParamCalculator.GetCharacterBaseMp(7));
        Assert.Equal(2.5, CharacterParamCalculator.GetCharacterBaseAttack(7));
        Assert.Equal(11.0, CharacterParamCalculator.GetCharacterSpeed(7));
        // The maximum damage is the base attack times the given attack, here 2.5 × 40 = 100.
        Assert.Equal(2.5 * 40.0, CharacterParamCalculator.CalcMaxDamage(7, 40.0));
    }

    /// <summary>
    /// Level 501 has a required-experience entry but no base values, so the two tables do not cover
    /// the same levels.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(501)]
    public void A_level_without_a_row_has_no_base_values(int lv)
    {
        using var system = SystemObjects.WithMoneyAndTables();

        Assert.Equal(0.0, CharacterParamCalculator.GetCharacterBaseHp(lv));
        Assert.Equal(0.0, CharacterParamCalculator.CalcMaxDamage(lv, 40.0));
    }

    /// <summary>
    /// With no ContextManager the lookups must still answer, because callers get a 0 and not an
    /// exception.
    /// </summary>
    [Fact]
    public void Without_the_tables_every_value_is_0()
    {
        using var system = SystemObjects.With(_ => { });

        Assert.Equal(0.0, CharacterParamCalculator.GetCharacterBaseAttack(1));
        Assert.Equal(0.0, CharacterParamCalculator.CalcWeaponAttack(0, 1));
    }
}
