/*
 * Pins CharaParamDef.ExpPointTable to known values and to its shape. The theory compares chosen
 * entries exactly, as whole numbers, so a rounding slip in the running value shows up in the high
 * rows. The other test covers the entries in between by checking the length and the order.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Defs;

public sealed class CharaParamDefTests
{
    [Theory]
    [InlineData(0, 10L)]
    [InlineData(1, 11L)]
    [InlineData(2, 11L)]
    [InlineData(3, 12L)]
    [InlineData(4, 12L)]
    [InlineData(5, 13L)]
    [InlineData(6, 14L)]
    [InlineData(7, 15L)]
    [InlineData(8, 15L)]
    [InlineData(9, 16L)]
    [InlineData(10, 17L)]
    [InlineData(19, 28L)]
    [InlineData(29, 47L)]
    [InlineData(49, 134L)]
    [InlineData(99, 1_771L)]
    [InlineData(149, 22_044L)]
    [InlineData(199, 257_736L)]
    [InlineData(249, 2_830_889L)]
    [InlineData(299, 29_209_670L)]
    [InlineData(349, 283_130_552L)]
    [InlineData(399, 2_578_119_668L)]
    [InlineData(427, 8_642_986_460L)]
    [InlineData(428, 9_021_303_280L)] // only right when the running value is never rounded
    [InlineData(429, 9_415_944_204L)]
    [InlineData(449, 22_053_405_533L)]
    [InlineData(498, 170_086_538_430L)]
    [InlineData(499, 177_216_645_166L)]
    [InlineData(500, 177_216_645_166L)] // the last entry repeats the one before
    public void ExpPointTable_matches_the_known_rows(int index, long expected)
        => Assert.Equal(expected, CharaParamDef.ExpPointTable[index]);

    [Fact]
    public void ExpPointTable_has_an_entry_per_level_and_only_grows()
    {
        var table = CharaParamDef.ExpPointTable;
        // Index 0 is used too, so the last index equals MaxLv: a last index of 500 means 501
        // entries.
        Assert.Equal(CharaParamDef.MaxLv + 1, table.Length);
        for (var i = 1; i < table.Length; i++)
        {
            // Equal neighbours are allowed, as at indexes 1 and 2, which both hold 11, and at the
            // last two.
            Assert.True(table[i] >= table[i - 1], $"row {i} falls below row {i - 1}");
        }
    }
}
