/*
 * Checks the weighted draw, which answers an index into the list and not an entry's Id, or -1 when
 * nothing can be drawn. The tests also fix how many random values a call uses up, because that
 * decides every later result from the same generator. For this they run a second generator with
 * the same seed alongside and compare the next value of both.
 */
using Korvane.Data;
using Zel;

namespace Korvane.Tests.Data.Rules;

public sealed class GachaSystemTests
{
    [Fact]
    public void The_draw_answers_a_position_in_the_list_from_one_value_of_the_generator()
    {
        var entries = new List<GachaSystem.Param> { new() { Id = 7, Weight = 100 }, new() { Id = 9, Weight = 100 } };
        var random = new SubtractiveRandom(23_718_009);
        var reference = new SubtractiveRandom(23_718_009);

        var index = GachaSystem.Do(random, entries);

        // The reference generator makes the same choice from the bare weights, so the entries' Ids
        // 7 and 9 must have no influence.
        Assert.Equal(ZelMathUtility.RandomChoose(reference, [100, 100]), index);
        // The next values agree only if both generators have advanced equally far.
        Assert.Equal(reference.NextInRange(1, 101), random.NextInRange(1, 101));
    }

    [Fact]
    public void A_weight_of_zero_is_never_drawn()
    {
        var entries = new List<GachaSystem.Param> { new() { Id = 1, Weight = 0 }, new() { Id = 2, Weight = 5 } };

        for (var seed = 0; seed < 50; seed++)
        {
            // The expected 1 is the second entry's position; its Id is 2. Fifty seeds make a wrong
            // pick of the zero weight very unlikely to go unnoticed.
            Assert.Equal(1, GachaSystem.Do(new SubtractiveRandom(seed), entries));
        }
    }

    [Fact]
    public void An_empty_or_all_zero_list_draws_one_value_and_answers_minus_1()
    {
        var random = new SubtractiveRandom(5);
        var reference = new SubtractiveRandom(5);
        // Advances the reference by one value, to match the one that a draw without any positive
        // weight still consumes.
        reference.NextInRange(1, 2);

        Assert.Equal(-1, GachaSystem.Do(random, [new() { Id = 3, Weight = 0 }]));
        Assert.Equal(reference.NextInRange(1, 101), random.NextInRange(1, 101));
        Assert.Equal(-1, GachaSystem.Do(new SubtractiveRandom(5), []));
    }

    /// <summary>
    /// Unlike an empty list, a null argument must leave the generator untouched, so the reference
    /// is not advanced here.
    /// </summary>
    [Fact]
    public void A_missing_argument_answers_minus_1_and_draws_nothing()
    {
        var random = new SubtractiveRandom(5);
        var reference = new SubtractiveRandom(5);

        Assert.Equal(-1, GachaSystem.Do(random, null));
        Assert.Equal(-1, GachaSystem.Do(null, [new() { Id = 1, Weight = 1 }]));
        Assert.Equal(reference.NextInRange(1, 101), random.NextInRange(1, 101));
    }
}
