/*
 * Pins the job table through its three static lookups: name, hourly base and start price. The
 * lookups differ outside the jobs, where the name falls back to the first job's and the two
 * amounts fall back to 0.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Defs;

public sealed class WorkDefTests
{
    [Theory]
    [InlineData(WorkDef.WorkType.Work1)]
    [InlineData((WorkDef.WorkType)(-1))]
    [InlineData(WorkDef.WorkType.Max)]
    public void GetName_outside_the_later_jobs_is_the_first_jobs_name(WorkDef.WorkType type)
        => Assert.Equal("薬草収集", WorkDef.GetName(type));

    /// <summary>
    /// The hourly bases follow 1,800 × 1.5^n with the fraction dropped from the exact product, not
    /// carried from row to row. Work7 shows it: the exact value is 20,503.125, so 20,503, while
    /// 13,668 × 1.5 would give 20,502.
    /// </summary>
    [Theory]
    [InlineData(WorkDef.WorkType.Work1, "薬草収集", 1_800L, 0L)]
    [InlineData(WorkDef.WorkType.Work2, "ハンター", 2_700L, 200L)]
    [InlineData(WorkDef.WorkType.Work3, "薬師", 4_050L, 2_000L)]
    [InlineData(WorkDef.WorkType.Work4, "ポーション屋", 6_075L, 10_000L)]
    [InlineData(WorkDef.WorkType.Work5, "錬金術師", 9_112L, 50_000L)]
    [InlineData(WorkDef.WorkType.Work6, "行商人", 13_668L, 200_000L)]
    [InlineData(WorkDef.WorkType.Work7, "商会経営", 20_503L, 800_000L)]
    [InlineData(WorkDef.WorkType.Work8, "投資家", 30_754L, 3_200_000L)]
    [InlineData(WorkDef.WorkType.Work9, "領主", 46_132L, 9_600_000L)]
    [InlineData(WorkDef.WorkType.Work10, "国王", 69_198L, 28_800_000L)]
    public void Jobs_have_their_names_hourly_bases_and_start_prices(WorkDef.WorkType type, string name, long hourlyBase, long startPrice)
        => Assert.Equal((name, hourlyBase, startPrice), (WorkDef.GetName(type), WorkDef.GetHourlyBase(type), WorkDef.GetStartPrice(type)));

    /// <summary>
    /// The two values lie directly outside the valid indices 0 to 9, so an off-by-one in either
    /// bound shows here.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_value_outside_the_jobs_earns_and_costs_nothing(int value)
    {
        Assert.Equal(0L, WorkDef.GetHourlyBase((WorkDef.WorkType)value));
        Assert.Equal(0L, WorkDef.GetStartPrice((WorkDef.WorkType)value));
    }
}
