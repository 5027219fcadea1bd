/*
 * Describes how experience turns into levels. AddExpPoint changes the character it is given and
 * returns the number of levels gained, paying each level's target from the points and keeping the
 * rest. Level 500 is the top: there the stored experience is 0 and further points are dropped.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Rules;

public sealed class ExpManagerTests
{
    [Fact]
    public void Points_raise_as_many_levels_as_they_pay_for()
    {
        var character = new SaveData.CharacterParam { Lv = 1, Exp = 0 };

        var gained = ExpManager.AddExpPoint(character, 25);

        // Levels 1 and 2 cost 10 and 11; 4 points are left toward level 4.
        Assert.Equal((2, 3, 4L), (gained, character.Lv, character.Exp));
    }

    /// <summary>
    /// 4 + 6 makes 10, one short of the 11 that level 3 asks for, so the sum is stored and no level
    /// is gained.
    /// </summary>
    [Fact]
    public void Too_few_points_are_kept_toward_the_next_level()
    {
        var character = new SaveData.CharacterParam { Lv = 3, Exp = 4 };

        Assert.Equal(0, ExpManager.AddExpPoint(character, 6));
        Assert.Equal((3, 10L), (character.Lv, character.Exp));
    }

    [Fact]
    public void Reaching_the_top_level_clears_the_experience_and_later_points_are_refused()
    {
        var character = new SaveData.CharacterParam { Lv = 499, Exp = 0 };

        // The first number is exactly the cost of level 499; the surplus of 5,000 is thrown away
        // on reaching 500 rather than stored.
        Assert.Equal(1, ExpManager.AddExpPoint(character, 170_086_538_430 + 5_000));
        Assert.Equal((500, 0L), (character.Lv, character.Exp));

        Assert.Equal(0, ExpManager.AddExpPoint(character, 1_000_000));
        Assert.Equal((500, 0L), (character.Lv, character.Exp));
    }

    /// <summary>
    /// One call has to climb all 499 levels and then stop, although a vast number of points is left
    /// over.
    /// </summary>
    [Fact]
    public void A_huge_gift_stops_at_the_top_level()
    {
        var character = new SaveData.CharacterParam { Lv = 1, Exp = 0 };

        Assert.Equal(499, ExpManager.AddExpPoint(character, long.MaxValue / 2));
        Assert.Equal((500, 0L), (character.Lv, character.Exp));
    }

    [Fact]
    public void No_character_gains_nothing() => Assert.Equal(0, ExpManager.AddExpPoint(null, 100));

    /// <summary>
    /// Levels above 500 also count as the top, so an out-of-range record cannot go on rising.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(499, false)]
    [InlineData(500, true)]
    [InlineData(501, true)]
    public void The_top_level_is_500(long lv, bool isMax) => Assert.Equal(isMax, ExpManager.IsMaxLv(lv));

    /// <summary>
    /// For level 500 the answer equals the required experience of table level 501, so the top level
    /// still has a target that is not zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 10L)]
    [InlineData(3, 11L)]
    [InlineData(499, 170_086_538_430L)]
    [InlineData(500, 177_216_645_166L)]   // the top level answers the last entry
    public void The_target_of_a_level_is_its_table_entry(int lv, long target)
        => Assert.Equal(target, ExpManager.GetTargetExpPoint(lv));
}
