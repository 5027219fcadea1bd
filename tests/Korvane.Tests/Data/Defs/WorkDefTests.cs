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

    [Fact]
    public void Hourly_bases_are_the_whole_part_of_1800_times_one_and_a_half_to_the_job_number()
    {
        for (var n = 0; n < (int)WorkDef.WorkType.Max; n++)
        {
            Assert.Equal((long)(1800 * Math.Pow(1.5, n)), WorkDef.GetHourlyBase((WorkDef.WorkType)n));
        }
    }

    [Theory]
    [InlineData(WorkDef.WorkType.Work1, "薬草収集", 0L)]
    [InlineData(WorkDef.WorkType.Work2, "ハンター", 200L)]
    [InlineData(WorkDef.WorkType.Work5, "錬金術師", 50_000L)]
    [InlineData(WorkDef.WorkType.Work10, "国王", 28_800_000L)]
    public void Jobs_have_their_names_and_start_prices(WorkDef.WorkType type, string name, long startPrice)
    {
        Assert.Equal(name, WorkDef.GetName(type));
        Assert.Equal(startPrice, WorkDef.GetStartPrice(type));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_value_outside_the_jobs_earns_and_costs_nothing(int value)
    {
        Assert.Equal(0L, WorkDef.GetHourlyBase((WorkDef.WorkType)value));
        Assert.Equal(0L, WorkDef.GetStartPrice((WorkDef.WorkType)value));
    }
}
