/*
 * Holds SubtractiveRandom to exact numbers: fixed raw draws, the conversion to a sample, and
 * agreement with the seeded Random of the base library. Several tests run a second generator with
 * the same seed as a reference, so the next raw draw reveals how many draws a call consumed.
 */
namespace Zel.Tests.Utility;

public sealed class SubtractiveRandomTests
{
    [Fact]
    public void Seed_zero_gives_the_known_raw_draws()
    {
        var random = new SubtractiveRandom(0);

        Assert.Equal(new[] { 1559595546, 1755192844, 1649316166 }, new[] { random.NextRaw(), random.NextRaw(), random.NextRaw() });
    }

    /// <summary>
    /// The upper bound is exclusive, so 101 gives 1 to 100. For seed 0 the first raw draw,
    /// 1559595546, is about 0.726 of the modulus, which over 100 values starting at 1 lands on 73.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 73, 82 })]
    [InlineData(1, new[] { 25, 12 })]
    [InlineData(23718009, new[] { 4 })]
    public void Draws_from_one_to_a_hundred_match_the_known_values(int seed, int[] expected)
    {
        var random = new SubtractiveRandom(seed);

        var drawn = expected.Select(_ => random.NextInRange(1, 101)).ToArray();

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void The_sample_is_a_multiplication_by_the_nearest_double_to_the_inverse_modulus()
    {
        double sample = SubtractiveRandom.ToSample(372417344);

        Assert.Equal(0.1734203399035243, sample);
        // Dividing by the modulus rounds differently from multiplying by its rounded inverse, so
        // replacing one with the other would change samples.
        Assert.NotEqual(372417344 / 2147483647.0, sample);
        // The sample of 1 is the factor itself, so its bits pin the constant exactly.
        Assert.Equal(0x3E00000000200000, BitConverter.DoubleToInt64Bits(SubtractiveRandom.ToSample(1)));
    }

    /// <summary>
    /// int.MinValue has no positive counterpart in int, so it pairs with int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(5, -5)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(161803398, -161803398)]
    public void Seeds_of_equal_magnitude_give_the_same_draws(int seed, int sameAs)
    {
        var first = new SubtractiveRandom(seed);
        var second = new SubtractiveRandom(sameAs);

        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(second.NextRaw(), first.NextRaw());
        }
    }

    [Fact]
    public void An_empty_range_returns_its_minimum_and_still_advances_by_one_draw()
    {
        var random = new SubtractiveRandom(0);
        var reference = new SubtractiveRandom(0);
        reference.NextRaw();

        Assert.Equal(1, random.NextInRange(1, 1));
        Assert.Equal(reference.NextRaw(), random.NextRaw());
    }

    [Fact]
    public void A_reversed_range_is_refused_and_leaves_the_state_unchanged()
    {
        var random = new SubtractiveRandom(0);

        Assert.Throws<ArgumentOutOfRangeException>(() => random.NextInRange(2, 1));

        // This is the first raw draw of seed 0, so the refused call consumed nothing.
        Assert.Equal(1559595546, random.NextRaw());
    }

    [Fact]
    public void A_range_wider_than_int_uses_two_raw_draws()
    {
        var random = new SubtractiveRandom(7);
        var reference = new SubtractiveRandom(7);
        reference.NextRaw();
        reference.NextRaw();

        // The width, 4294967295, does not fit in an int; the reference has skipped two draws to
        // match.
        random.NextInRange(int.MinValue, int.MaxValue);

        Assert.Equal(reference.NextRaw(), random.NextRaw());
    }

    // The base library's seeded Random runs the same legacy algorithm with the same sample, so it
    // serves as an independent check over many seeds, ranges and both branches.
    [Theory]
    [InlineData(0, 1, 101)]
    [InlineData(1, 1, 101)]
    [InlineData(20240101, 1, 2)]
    [InlineData(9999999, -50, 50)]
    [InlineData(-123456, int.MinValue, 0)]
    [InlineData(42, 0, int.MaxValue)]
    [InlineData(42, -1, int.MaxValue)]
    [InlineData(314159, int.MinValue, int.MaxValue)]
    [InlineData(int.MinValue, -1000000, 1000000)]
    public void Draws_match_the_base_library_seeded_random(int seedBase, int minValue, int maxValue)
    {
        for (int offset = 0; offset < 50; offset++)
        {
            int seed = unchecked(seedBase + (offset * 7919));
            var random = new SubtractiveRandom(seed);
            var oracle = new Random(seed);
            // Both generators advance in step, so a wrong number of raw draws would also upset
            // later comparisons. A width of 2147483647 (from 0) and one of 2147483648 (from -1)
            // sit on either side of the int limit.
            for (int i = 0; i < 60; i++)
            {
                Assert.Equal(oracle.Next(minValue, maxValue), random.NextInRange(minValue, maxValue));
            }
        }
    }
}
