/*
 * Covers the job rules built on the job table: level-up prices, income per second and the levels
 * kept in the save record. Prices and incomes depend on the level stored for a job, so those tests
 * create a system and set levels first; names, hourly money and start prices need no system.
 * Reading a valid job's level can itself add an entry to the record, which is why some tests clear
 * the list beforehand.
 */
using Korvane.Data;
using Korvane.Tests.Data.Systems;

namespace Korvane.Tests.Data.Economy;

public sealed class WorkManagerTests
{
    /// <summary>
    /// At level 0 the price is the job's start price. Above that it is lv² × hourly base / 60:
    /// Work1 at level 10 costs 100 × 1,800 / 60 = 3,000. At level 11 exact arithmetic would give
    /// 3,630, but the floating-point result falls just below and is truncated to 3,629, so
    /// regrouping the formula changes prices.
    /// </summary>
    [Theory]
    [InlineData(WorkDef.WorkType.Work1, 0, 0)]          // the first level of the first job is free
    [InlineData(WorkDef.WorkType.Work1, 1, 30)]
    [InlineData(WorkDef.WorkType.Work1, 2, 120)]
    [InlineData(WorkDef.WorkType.Work1, 10, 3_000)]
    [InlineData(WorkDef.WorkType.Work1, 11, 3_629)]     // 3,629.99…: the order of operations matters
    [InlineData(WorkDef.WorkType.Work2, 0, 200)]
    [InlineData(WorkDef.WorkType.Work2, 1, 45)]
    [InlineData(WorkDef.WorkType.Work10, 0, 28_800_000)]
    [InlineData(WorkDef.WorkType.Max, 3, 0)]            // not a job: no start price, no hourly base
    public void The_next_level_costs_lv_squared_times_the_hourly_base_over_60(WorkDef.WorkType type, int lv, long price)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SetWorkLv(type, lv);

        Assert.Equal(price, WorkManager.GetLvupWorkMoney(type));
    }

    /// <summary>
    /// One level of Work1 earns 1,800 / 3,600 = 0.5 per second. The factor of three belongs to the
    /// total and is absent from the figure for a single job.
    /// </summary>
    [Fact]
    public void The_first_job_at_level_1_earns_half_a_g_and_the_game_three_times_that()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SetWorkLv(WorkDef.WorkType.Work1, 1);

        Assert.Equal(0.5, WorkManager.GetMoneyPerSec(WorkDef.WorkType.Work1));
        Assert.Equal(1.5, WorkManager.GetAllWorkMoneyPerSec());
    }

    [Fact]
    public void The_income_sums_every_job()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SetWorkLv(WorkDef.WorkType.Work1, 2);
        system.SetWorkLv(WorkDef.WorkType.Work10, 3);

        // Level multiplies the hourly base: Work1 gives 1 and Work10 gives 57.665 per second, so
        // the total is 3 × 58.665 = 175.995.
        Assert.Equal(3.0 * (2 * 1_800 / 3600.0 + 3 * 69_198 / 3600.0), WorkManager.GetAllWorkMoneyPerSec(), 12);
    }

    /// <summary>
    /// GetWorkLv writes as well as reads: a job without an entry gets one at level 0. The second
    /// call must find that entry instead of adding another.
    /// </summary>
    [Fact]
    public void Looking_at_a_job_records_it_at_level_0_once()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.WorkParams.Clear();

        Assert.Equal(0, WorkManager.GetWorkLv(WorkDef.WorkType.Work4));
        Assert.Equal(0, WorkManager.GetWorkLv(WorkDef.WorkType.Work4));

        var entry = Assert.Single(system.SaveData.WorkParams);
        Assert.Equal((WorkDef.WorkType.Work4, 0), (entry.WorkType, entry.Lv));
    }

    /// <summary>
    /// The first call has to create a missing entry and still count its level, so two calls end at
    /// 2 and not at 1.
    /// </summary>
    [Fact]
    public void Adding_a_level_creates_the_job_when_needed()
    {
        using var system = SystemObjects.WithMoneyAndTables();

        WorkManager.AddWorkLV(WorkDef.WorkType.Work3);
        WorkManager.AddWorkLV(WorkDef.WorkType.Work3);

        Assert.Equal(2, WorkManager.GetWorkLv(WorkDef.WorkType.Work3));
    }

    [Fact]
    public void A_value_outside_the_jobs_earns_nothing_and_is_not_recorded()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        // Starting from an empty list makes a stray entry visible; a recorded invalid job would
        // otherwise end up in the save file.
        system.SaveData.WorkParams.Clear();

        Assert.Equal(0.0, WorkManager.GetMoneyPerSec((WorkDef.WorkType)(-1)));
        Assert.Equal(0.0, WorkManager.GetMoneyPerSec(WorkDef.WorkType.Max));
        Assert.Empty(system.SaveData.WorkParams);
    }

    /// <summary>
    /// An invalid type borrows the first job's name, so a name alone does not show that a type is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData(WorkDef.WorkType.Work1, "薬草収集")]
    [InlineData(WorkDef.WorkType.Work10, "国王")]
    [InlineData((WorkDef.WorkType)(-1), "薬草収集")]
    [InlineData(WorkDef.WorkType.Max, "薬草収集")]
    public void Names_outside_the_jobs_are_the_first_jobs(WorkDef.WorkType type, string name)
        => Assert.Equal(name, WorkManager.GetWorkName(type));

    [Fact]
    public void Hourly_money_and_start_prices_follow_the_job_table()
    {
        // Hourly money is level × hourly base, here 13,500, without the factor of three that the
        // total income applies.
        Assert.Equal(5 * 2_700, WorkManager.GetMoneyHour(WorkDef.WorkType.Work2, 5));
        Assert.Equal(0, WorkManager.GetStartWorkMoney(WorkDef.WorkType.Work1));
        Assert.Equal(9_600_000, WorkManager.GetStartWorkMoney(WorkDef.WorkType.Work9));
    }
}
