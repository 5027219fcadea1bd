/*
 * Pins the maths helpers: weighted choice, rounding, curves, angles and hit tests. Seeded choices
 * are compared with a second SubtractiveRandom of the same seed, or use a seed found by
 * SeedWhoseFirstDrawIs. Unseeded ones take their numbers from the engine, so an EngineLoop must
 * exist before they are called. The geometry tests mark what happens on ties, zero vectors and
 * shared edges, and run related overloads on the same data.
 */
using System.Numerics;
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;
using Zel.Tests.Runtime;

namespace Zel.Tests.Utility;

public sealed class ZelMathUtilityTests
{
    /// <summary>
    /// Weights 50, 30 and 20 split the draws 1 to 100 into the blocks 1–50, 51–80 and 81–100. The
    /// cases sit on both sides of each border, where an error of one would show.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 2)]
    [InlineData(100, 2)]
    public void RandomChoose_maps_each_draw_to_its_block_of_the_weights(int r, int expected)
    {
        int seed = SeedWhoseFirstDrawIs(r, 100);

        Assert.Equal(expected, ZelMathUtility.RandomChoose(new SubtractiveRandom(seed), new List<int> { 50, 30, 20 }));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0, 0 })]
    public void Seeded_RandomChoose_of_an_empty_or_all_zero_table_is_minus_one_and_still_takes_one_value(int[] weights)
    {
        var random = new SubtractiveRandom(12345);
        var reference = new SubtractiveRandom(12345);
        // The reference skips one value, so both generators can be in the same state only if the
        // choice also took exactly one.
        reference.NextInRange(0, 100);

        Assert.Equal(-1, ZelMathUtility.RandomChoose(random, weights.ToList()));

        // Equal next values show equal states. Returning early without a draw would shift later
        // numbers of a seeded sequence.
        Assert.Equal(reference.NextInRange(0, 100), random.NextInRange(0, 100));
    }

    [Fact]
    public void Seeded_RandomChoose_takes_exactly_one_value_whatever_the_weights()
    {
        var random = new SubtractiveRandom(777);
        var reference = new SubtractiveRandom(777);

        ZelMathUtility.RandomChoose(random, new List<int> { 3, 0, 9, 1 });
        // The weights add up to 13 and the upper bound is exclusive, so this matches the single
        // draw from 1 to 13.
        reference.NextInRange(1, 14);

        Assert.Equal(reference.NextInRange(1, 1000), random.NextInRange(1, 1000));
    }

    [Fact]
    public void A_zero_weight_is_never_chosen_and_a_single_weight_always_is()
    {
        // One seed could pass by luck, so many are tried. As draws begin at 1, a leading weight of
        // 0 has an empty block; a draw of 0 would fall into it.
        for (int seed = 0; seed < 300; seed++)
        {
            Assert.Equal(1, ZelMathUtility.RandomChoose(new SubtractiveRandom(seed), new List<int> { 0, 5 }));
            Assert.Equal(0, ZelMathUtility.RandomChoose(new SubtractiveRandom(seed), new List<int> { 7 }));
        }
    }

    // The fake clamps a queued value into the range asked for, so 0 and 1000 show its bounds 1 and sum.
    [Theory]
    [InlineData(new[] { 0, 50, 51, 80, 81, 1000 }, new[] { 0, 0, 1, 1, 2, 2 })]
    public void Unseeded_RandomChoose_draws_from_one_to_the_sum_with_the_engines_generator(int[] draws, int[] expected)
    {
        var random = new FakeRandomSource();
        random.EnqueueInts(draws);
        using var loop = new EngineLoop(new EngineServices { Random = random });

        // ToArray runs the lazy query at once, giving one choice per queued value in queue order.
        // The queued 1000 is clamped to 100 and picks index 2.
        var chosen = draws.Select(_ => ZelMathUtility.RandomChoose(new List<int> { 50, 30, 20 })).ToArray();

        Assert.Equal(expected, chosen);
    }

    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 0, 0, 0 }, -1)]
    [InlineData(new[] { 0, 5 }, 1)]
    [InlineData(new[] { 7 }, 0)]
    public void Unseeded_RandomChoose_skips_zero_weights_and_gives_minus_one_without_any(int[] weights, int expected)
    {
        // Built without a queued fake, so the draws are not under the test's control; the repeats
        // check that the answer does not depend on them.
        using var loop = new EngineLoop();

        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(expected, ZelMathUtility.RandomChoose(weights.ToList()));
        }
    }

    /// <summary>
    /// Halves move away from zero, where the default rounding of .NET goes to the even neighbour
    /// and would give 2 for 2.5 and 0 for 0.5. The passage through decimal explains the large
    /// values: 12345678 is cut to seven digits, 12345680, before it is rounded.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3f)]
    [InlineData(-2.5f, -3f)]
    [InlineData(2.4f, 2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.4f, 0f)]
    [InlineData(2.4999998f, 3f)]     // seven significant digits make it 2.5 first
    [InlineData(12345678f, 12345680f)]
    [InlineData(1e30f, 1e30f)]       // beyond the decimal range: already whole, no failure
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    public void SishaGonyu_rounds_halves_away_from_zero(float value, float expected)
        => Assert.Equal(expected, ZelMathUtility.SishaGonyu(value));

    [Fact]
    public void SishaGonyu_keeps_nan()
        => Assert.True(float.IsNaN(ZelMathUtility.SishaGonyu(float.NaN)));

    /// <summary>
    /// A zero maximum gives 0, where a float division would give infinity for 5 / 0. The ratio is
    /// not clamped: -3 / 2 stays -1.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(-3f, 2f, -1.5f)]
    public void Ratio_is_zero_for_a_zero_maximum(float current, float max, float expected)
        => Assert.Equal(expected, ZelMathUtility.Ratio(current, max));

    [Theory]
    [InlineData(-1f, 0f, 0f)]   // clamped to the start
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(3f, 2f, 0f)]    // clamped to the end
    public void Quadratic_Bezie_interpolates_between_the_control_points(float t, float x, float y)
    {
        // At t = 0.5 the control points weigh 1/4, 1/2 and 1/4, so x is 1/2 + 2/4 = 1 and y is
        // 1/2.
        var point = ZelMathUtility.Bezie(Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), t);

        Assert.Equal(new Vector3(x, y, 0f), point);
    }

    [Fact]
    public void Cubic_Bezie_interpolates_between_the_control_points()
    {
        var p0 = Vector3.Zero;
        var p1 = new Vector3(0f, 3f, 0f);
        var p2 = new Vector3(3f, 3f, 0f);
        var p3 = new Vector3(3f, 0f, 0f);

        // Values of t outside 0 to 1 must give the end points exactly instead of running on past
        // them.
        Assert.Equal(p0, ZelMathUtility.Bezie(p0, p1, p2, p3, -2f));
        // The weights at the middle are 1/8, 3/8, 3/8 and 1/8: x is 9/8 + 3/8 = 1.5 and y is 9/8 +
        // 9/8 = 2.25.
        Assert.Equal(new Vector3(1.5f, 2.25f, 0f), ZelMathUtility.Bezie(p0, p1, p2, p3, 0.5f));
        Assert.Equal(p3, ZelMathUtility.Bezie(p0, p1, p2, p3, 2f));
    }

    /// <summary>
    /// Zero degrees points along +Z and 90 along +X, so x is the sine and z the cosine. This is not
    /// the usual mathematical convention, which starts at +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void Angles_become_directions_in_the_xz_plane(float degrees, float x, float z)
    {
        var fromDeg = ZelMathUtility.GetVectorXZFromDegAngle(degrees);
        var fromRad = ZelMathUtility.GetVectorXZFromRadAngle(degrees * MathF.PI / 180f);

        // Sine and cosine of a rounded π are not exact, so x and z are compared to five decimals;
        // y is not computed from the angle and must be exactly 0.
        Assert.Equal(x, fromDeg.X, 5);
        Assert.Equal(0f, fromDeg.Y);
        Assert.Equal(z, fromDeg.Z, 5);
        Assert.Equal(fromDeg.X, fromRad.X, 5);
        Assert.Equal(fromDeg.Z, fromRad.Z, 5);
    }

    /// <summary>
    /// The inverse of the direction helpers: the angle is measured from +Z, and a negative x makes
    /// it negative, so the range has two halves instead of running to 360. A zero vector has no
    /// direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 5f, 0f, 90f)]    // y is ignored
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, 135f)]
    [InlineData(-1f, 0f, -1f, -135f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void GetDegAngleFromVectorXZ_is_signed_by_x(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, ZelMathUtility.GetDegAngleFromVectorXZ(new Vector3(x, y, z)), 3);
        // The factor is π / 180, so the radian form must be the same signed angle in another unit.
        Assert.Equal(expected * 0.017453292f, ZelMathUtility.GetRadAngleFromVectorXZ(new Vector3(x, y, z)), 5);
    }

    [Fact]
    public void The_angle_of_a_vanishing_vector_with_negative_x_reads_as_negative_zero()
    {
        float angle = ZelMathUtility.GetDegAngleFromVectorXZ(new Vector3(-1e-20f, 0f, 0f));

        // The size of the angle is 0, but it still takes its sign from x. Comparing with == treats
        // -0 and 0 as equal, so the sign has to be asked for separately.
        Assert.True(angle == 0f && float.IsNegative(angle));
    }

    /// <summary>
    /// The unsigned angle from up is subtracted from the offset for a positive x and added for a
    /// negative one: with offset 90, (1, 0) gives 90 - 90 = 0 and (-1, 0) gives 90 + 90 = 180. A
    /// zero vector gives the offset alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 90f, 0f)]     // a positive x turns the angle round
    [InlineData(-1f, 0f, 90f, 180f)]
    [InlineData(0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 30f, 30f)]
    public void GetDegAngleFromVector2_measures_from_up_plus_the_offset(float x, float y, float offset, float expected)
        => Assert.Equal(expected, ZelMathUtility.GetDegAngleFromVector2(new Vector2(x, y), offset), 3);

    /// <summary>
    /// The result has length one along the winning axis and keeps its sign: (-4, 3) becomes (-1,
    /// 0). Sizes are compared without sign, so 3 and -3 tie.
    /// </summary>
    [Theory]
    [InlineData(3f, -3f, 0f, -1f)]   // a tie goes to y
    [InlineData(-4f, 3f, -1f, 0f)]
    [InlineData(0.5f, 2f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.000001f, 0f, 0f, 0f)]   // squared length below the threshold
    public void ToOnlyLongestVector_of_a_2_vector_keeps_the_longest_axis(float x, float y, float ex, float ey)
        => Assert.Equal(new Vector2(ex, ey), ZelMathUtility.ToOnlyLongestVector(new Vector2(x, y)));

    /// <summary>
    /// With three equal components z wins, and (2, 2, 1) goes to y. Changing a strict comparison
    /// into a loose one, or the reverse, would move these ties.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 1f, 0f, 1f, 0f)]     // ties go to the later axis
    [InlineData(2f, 1f, 2f, 0f, 0f, 1f)]
    [InlineData(-3f, 1f, 2f, -1f, 0f, 0f)]
    [InlineData(0f, -2f, 1f, 0f, -1f, 0f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void ToOnlyLongestVector_of_a_3_vector_keeps_the_longest_axis(float x, float y, float z, float ex, float ey, float ez)
        => Assert.Equal(new Vector3(ex, ey, ez), ZelMathUtility.ToOnlyLongestVector(new Vector3(x, y, z)));

    /// <summary>
    /// Two unit radii add up to 2, and the comparison is strict, so a distance of exactly 2 is no
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]   // touching does not count
    [InlineData(1.9f, true)]
    public void Circles_and_spheres_overlap_only_when_closer_than_their_radii(float distance, bool expected)
    {
        Assert.Equal(expected, ZelMathUtility.HitCircle(Vector2.Zero, 1f, new Vector2(distance, 0f), 1f));
        Assert.Equal(expected, ZelMathUtility.HitSphere(Vector3.Zero, 1f, new Vector3(0f, 0f, distance), 1f));
        // The forms with one radius get 2, the sum used above, so the same distance must give the
        // same answer.
        Assert.Equal(expected, ZelMathUtility.HitCircle(new Vector2(0f, distance), Vector2.Zero, 2f));
        Assert.Equal(expected, ZelMathUtility.HitSphere(new Vector3(0f, distance, 0f), Vector3.Zero, 2f));
        Assert.Equal(expected, ZelMathUtility.WithInDistance(Vector2.Zero, new Vector2(distance, 0f), 2f));
        Assert.Equal(expected, ZelMathUtility.WithInDistance(Vector3.Zero, new Vector3(distance, 0f, 0f), 2f));
    }

    /// <summary>
    /// Y points up, so top is the larger value. Unlike circles, rectangles that only share an edge
    /// count as a hit.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 4f, 0f, true)]     // shares the right edge
    [InlineData(0f, 4f, 2f, 2f, true)]     // shares the top edge
    [InlineData(1f, 1f, 3f, -1f, true)]    // overlaps a corner
    [InlineData(2.1f, 2f, 4f, 0f, false)]
    [InlineData(0f, 5f, 2f, 2.1f, false)]
    public void Rectangles_overlap_or_touch(float left, float top, float right, float bottom, bool expected)
    {
        var leftTop = new Vector2(0f, 2f);
        var rightBottom = new Vector2(2f, 0f);

        Assert.Equal(expected, ZelMathUtility.HitRect(leftTop, rightBottom, new Vector2(left, top), new Vector2(right, bottom)));
        // The swapped call checks that the answer does not depend on which rectangle comes first.
        Assert.Equal(expected, ZelMathUtility.HitRect(new Vector2(left, top), new Vector2(right, bottom), leftTop, rightBottom));
    }

    [Theory]
    [InlineData(0f, 0f, true)]    // corners and edges are inside
    [InlineData(2f, 2f, true)]
    [InlineData(1f, 2.01f, false)]
    [InlineData(-0.01f, 1f, false)]
    public void A_point_lies_in_a_rectangle_edges_included(float x, float y, bool expected)
        => Assert.Equal(expected, ZelMathUtility.HitRect(new Vector2(0f, 2f), new Vector2(2f, 0f), new Vector2(x, y)));

    [Theory]
    [InlineData(0f, 2f, 2f, true)]     // the left-top-front corner
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(1f, 1f, 2.01f, false)]
    [InlineData(1f, -0.01f, 1f, false)]
    [InlineData(2.01f, 1f, 1f, false)]
    public void A_point_lies_in_a_box_faces_included(float x, float y, float z, bool expected)
    {
        var point = new Vector3(x, y, z);

        Assert.Equal(expected, ZelMathUtility.HitAABB(new Vector3(0f, 2f, 2f), new Vector3(2f, 0f, 0f), point));
        // The same box given by its centre: 1 on either side of (1, 1, 1) spans 0 to 2 on each
        // axis, so the size is half an edge.
        Assert.Equal(expected, ZelMathUtility.HitAABB(new Vector3(1f, 1f, 1f), 1f, point));
    }

    /// <summary>
    /// Finds a seed by trying them upward, so a test can choose a draw without replacing the
    /// generator. The value r must lie in 1 to sum, or the search never ends, and sum must equal
    /// the total of the weights used, because the same seed gives other values in another range.
    /// </summary>
    private static int SeedWhoseFirstDrawIs(int r, int sum)
    {
        for (int seed = 0; ; seed++)
        {
            // A new generator for each seed, as only its first value counts; the upper bound is
            // exclusive, hence sum + 1.
            if (new SubtractiveRandom(seed).NextInRange(1, sum + 1) == r)
            {
                return seed;
            }
        }
    }
}
