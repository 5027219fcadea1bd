namespace Korvane.Data;

public static class WorkDef
{
    public enum WorkType
    {
        Work1 = 0,
        Work2 = 1,
        Work3 = 2,
        Work4 = 3,
        Work5 = 4,
        Work6 = 5,
        Work7 = 6,
        Work8 = 7,
        Work9 = 8,
        Work10 = 9,
        Max = 10,
    }

    private static readonly string[] t_names =
    [
        "薬草収集", "ハンター", "薬師", "ポーション屋", "錬金術師", "行商人", "商会経営", "投資家", "領主", "国王",
    ];

    // The whole part of 1800 × 1.5^n for job n.
    private static readonly long[] t_hourlyBases =
    [
        1_800, 2_700, 4_050, 6_075, 9_112, 13_668, 20_503, 30_754, 46_132, 69_198,
    ];

    private static readonly long[] t_startPrices =
    [
        0, 200, 2_000, 10_000, 50_000, 200_000, 800_000, 3_200_000, 9_600_000, 28_800_000,
    ];

    /// <summary>The job's display name; a value outside the ten jobs has the first job's name.</summary>
    public static string GetName(WorkType type) => IsJob(type) ? t_names[(int)type] : t_names[0];

    /// <summary>G per hour per level; 0 outside the ten jobs.</summary>
    public static long GetHourlyBase(WorkType type) => IsJob(type) ? t_hourlyBases[(int)type] : 0;

    /// <summary>The price of the job's first level; 0 outside the ten jobs.</summary>
    public static long GetStartPrice(WorkType type) => IsJob(type) ? t_startPrices[(int)type] : 0;

    private static bool IsJob(WorkType type) => type >= WorkType.Work1 && type < WorkType.Max;
}
