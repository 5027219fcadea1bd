namespace Korvane.Data;

public static class CharaParamDef
{
    public static readonly int MaxLv = 500;

    /// <summary>
    /// Entry L − 1 is the experience a character of level L needs to reach level L + 1;
    /// 501 entries, the last two equal.
    /// </summary>
    public static readonly long[] ExpPointTable = BuildExpPointTable();

    // The running value is carried unrounded in double precision; rounding it along the way
    // changes later rows (row 428 among them).
    private static long[] BuildExpPointTable()
    {
        var table = new long[501];
        table[0] = 10;
        var x = 10.0;
        var m = 1.055;
        for (var i = 1; i < 500; i++)
        {
            m *= 0.999975;
            x *= m;
            table[i] = (long)Math.Round(x, MidpointRounding.AwayFromZero);
        }
        table[500] = table[499];
        return table;
    }
}
