using Korvane.Data;

namespace Korvane.Tests.Data.Defs;

public sealed class SkillDefTests
{
    [Fact]
    public void GetSkill_finds_heal_by_its_type()
    {
        var heal = SkillDef.GetSkill(SkillDef.SkillType.Heal);

        Assert.NotNull(heal);
        Assert.Equal("ヒール", heal.Name);
        Assert.Equal(500_000L, heal.BuyAmount);
        Assert.Equal(80, heal.UseMP);
    }

    [Theory]
    [InlineData(SkillDef.SkillType.None)]
    [InlineData(SkillDef.SkillType.Max)] // a count, not a skill
    [InlineData((SkillDef.SkillType)42)]
    public void GetSkill_of_a_value_that_is_no_skill_is_null(SkillDef.SkillType type)
        => Assert.Null(SkillDef.GetSkill(type));

    [Fact]
    public void Params_hold_the_nine_skills_in_type_order_with_rising_prices()
    {
        Assert.Equal((int)SkillDef.SkillType.Max, SkillDef.Params.Count);
        for (var i = 0; i < SkillDef.Params.Count; i++)
        {
            Assert.Equal((SkillDef.SkillType)i, SkillDef.Params[i].SkillType);
            Assert.NotEmpty(SkillDef.Params[i].Name);
            if (i > 0)
            {
                Assert.True(SkillDef.Params[i].BuyAmount > SkillDef.Params[i - 1].BuyAmount);
            }
        }
        Assert.Equal("終焉の唄", SkillDef.Params[8].Name);
        Assert.Equal("全ての敵にダメージ8倍で攻撃\n自身の体力を90%使用", SkillDef.Params[8].Comment);
        Assert.Equal(999_999_999L, SkillDef.Params[8].BuyAmount);
        Assert.Equal(2_000, SkillDef.Params[8].UseMP);
    }
}
