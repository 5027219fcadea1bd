/*
 * Pins the skill table: which row each skill type selects, and what a lookup answers for a value
 * that selects none. The tests read static data, so they need no set-up and can run in any order.
 * A row is reached in two ways, by position in Params and through GetSkill, and the tests tie both
 * to the same object.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Defs;

public sealed class SkillDefTests
{
    /// <summary>
    /// GetSkill must answer null rather than throw, even for Max and for the undefined 42, which
    /// would lie past the end of the list if used directly as an index.
    /// </summary>
    [Theory]
    [InlineData(SkillDef.SkillType.None)]
    [InlineData(SkillDef.SkillType.Max)] // a count, not a skill
    [InlineData((SkillDef.SkillType)42)]
    public void GetSkill_of_a_value_that_is_no_skill_is_null(SkillDef.SkillType type)
        => Assert.Null(SkillDef.GetSkill(type));

    [Theory]
    [InlineData(SkillDef.SkillType.Slash, "スラッシュ", "1体の敵にダメージ2倍で攻撃", 500L, 10)]
    [InlineData(SkillDef.SkillType.Stream, "ストリーム", "敵全てへ攻撃", 5_000L, 15)]
    [InlineData(SkillDef.SkillType.Block, "ブロック", "使用したターンの間ダメージ軽減\nHPとMPを小回復", 50_000L, 5)]
    [InlineData(SkillDef.SkillType.Heal, "ヒール", "HPを40%回復", 500_000L, 80)]
    [InlineData(SkillDef.SkillType.PowerCharge, "パワーチャージ", "次のターンのみダメージ3倍で攻撃", 2_500_000L, 110)]
    [InlineData(SkillDef.SkillType.HighTension, "ハイテンション", "戦闘中の攻撃力を増加させる", 12_500_000L, 280)]
    [InlineData(SkillDef.SkillType.SenkounoIchigeki, "閃光の一撃", "1体の敵にダメージ4倍で攻撃\nターン内最速で実行", 62_500_000L, 470)]
    [InlineData(SkillDef.SkillType.KaminoIkari, "神の怒り", "全ての敵にダメージ2倍で攻撃", 312_500_000L, 750)]
    [InlineData(SkillDef.SkillType.ShuuennnoUta, "終焉の唄", "全ての敵にダメージ8倍で攻撃\n自身の体力を90%使用", 999_999_999L, 2_000)]
    public void Each_skill_row_sits_at_its_type_with_its_name_comment_price_and_cost(SkillDef.SkillType type, string name, string comment, long price, int mp)
    {
        // The enum value is the list index, so moving a row without renumbering its type breaks
        // this lookup.
        var row = SkillDef.Params[(int)type];

        Assert.Equal((type, name, comment, price, mp), (row.SkillType, row.Name, row.Comment, row.BuyAmount, row.UseMP));
        // Same compares references: GetSkill has to hand out the table's own row, not an equal
        // copy.
        Assert.Same(row, SkillDef.GetSkill(type));
    }

    /// <summary>
    /// Comparing the whole sequence 0 to 8 catches a missing, extra, repeated or misplaced row,
    /// which the row-by-row theory could miss.
    /// </summary>
    [Fact]
    public void Params_hold_exactly_the_nine_skills()
        => Assert.Equal(Enumerable.Range(0, 9).Select(i => (SkillDef.SkillType)i), SkillDef.Params.Select(p => p.SkillType));
}
