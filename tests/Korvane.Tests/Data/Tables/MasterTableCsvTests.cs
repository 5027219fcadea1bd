/*
 * Feeds short hand-written texts to the table constructors to pin down the CSV rules: columns are
 * found by header name, rows keep their order, and a fault empties the table and logs one error
 * with the table's name. The last test reads shipped tables under two cultures and compares the
 * numbers through ReadAll.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Tables;

public sealed class MasterTableCsvTests
{
    [Fact]
    public void Rows_are_read_by_header_name_in_text_order()
    {
        // The columns are shuffled, Id 3 comes before Id 0, and one quoted name holds a comma.
        // Reading by position, sorting by id or splitting at every comma would each fail.
        var table = new WeaponContext("Attack,Id,Rare,Name\n12.5,3,1,\"鋼の剣, 改\"\n4,0,0,木の棒\n");

        Assert.Collection(
            table.Params,
            row => Assert.Equal((3, "鋼の剣, 改", 1, 12.5), (row.Id, row.Name, row.Rare, row.Attack)),
            row => Assert.Equal((0, "木の棒", 0, 4.0), (row.Id, row.Name, row.Rare, row.Attack)));
    }

    [Theory]
    [InlineData("Id,Name,Rare,Attack\n0,a,0,1\n1,b,x,2\n", "line 3")]      // a field that is not a number
    [InlineData("Id,Name,Rare,Attack\n0,a,0,1\n1,b,1\n", "line 3")]        // a short row
    [InlineData("Id,Name,Rare\n0,a,0\n", "line 1")]                         // the header lacks a field
    [InlineData("Id,Name,Rare,Attack\n0,\"a,0,1\n", "line 2")]             // an unclosed quote
    public void A_broken_text_leaves_the_table_empty_and_logs_table_and_line(string csv, string line)
    {
        using var capture = Log.Capture();

        var table = new WeaponContext(csv);

        // In the first two cases the row before the fault is valid, yet it is dropped too: a table
        // is read whole or not at all.
        Assert.Empty(table.Params);
        var error = Assert.Single(capture.Errors);
        Assert.Contains("WeaponContext", error.Message);
        Assert.Contains(line, error.Message);
    }

    [Fact]
    public void A_missing_text_leaves_the_table_empty_with_an_error_where_a_new_table_is_quietly_empty()
    {
        using var capture = Log.Capture();

        var fresh = new SkinContext();
        Assert.Empty(fresh.Params);
        Assert.Empty(capture.Errors);

        // The log was still empty up to here, so the single error found below comes from the null
        // text.
        var table = new QuestContext(null);

        Assert.Empty(table.Params);
        Assert.Contains("QuestContext", Assert.Single(capture.Errors).Message);
    }

    [Fact]
    public void Tables_read_the_same_under_a_comma_decimal_culture()
    {
        var invariant = ReadAll();
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma for decimals and the dot for grouping. Parsed by that culture,
            // "1.04" would become 104.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(invariant, ReadAll());
            // The comparison above would also pass if both readings were wrong in the same way, as
            // on a machine that already uses a decimal comma. This fixed value of the level 2 row
            // rules that out.
            Assert.Equal(1.04, PlayerBaseParamContext.Load().Params[1].BaseAttack);
        }
        finally
        {
            // Put back even when a check fails, so that later code on this thread does not run
            // under the German culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Prints the numbers with the invariant culture, so that two results can differ only through
    /// parsing and not through formatting.
    /// </summary>
    private static string ReadAll()
    {
        return string.Join("\n",
            PlayerBaseParamContext.Load().Params.Select(row => FormattableString.Invariant($"{row.Lv} {row.BaseHP} {row.BaseMP} {row.BaseAttack} {row.BaseSpeed}"))
                .Concat(EnemyBaseParamContext.Load().Params.Select(row => FormattableString.Invariant($"{row.Lv} {row.BaseHP} {row.BaseMP} {row.BaseAttack} {row.BaseSpeed}")))
                .Concat(EnemyIndividuallyContext.Load().Params.Select(row => FormattableString.Invariant($"{row.Id} {row.HPRate} {row.MPRate} {row.AttackRate} {row.SpeedRate}")))
                .Concat(QuestContext.Load().Params.Select(row => FormattableString.Invariant($"{row.Id} {row.RewordMoneySec}")))
                .Concat(WeaponContext.Load().Params.Select(row => FormattableString.Invariant($"{row.Id} {row.Attack}")))
                .Concat(ArmorContext.Load().Params.Select(row => FormattableString.Invariant($"{row.Id} {row.Guard}"))));
    }
}
