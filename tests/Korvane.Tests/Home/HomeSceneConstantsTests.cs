/*
 * Pins the arithmetic of HomeScene's money rewards and the waiting time of its bonus, without
 * opening Home. SystemObjects supplies the save and the tables the static formulas read, SetWorkLv
 * sets the income, and the system must stay undisposed while they are called.
 */
using Korvane.Data;
using Korvane.Home;
using Korvane.Tests.Data.Systems;

namespace Korvane.Tests.Home;

public sealed class HomeSceneConstantsTests
{
    [Theory]
    [InlineData(0, 0, 90L)]          // no income: the floor of 30 G a minute
    [InlineData(1, 0, 270L)]         // 1.5 G/sec
    [InlineData(0, 1, 405L)]         // 2.25 G/sec
    public void The_scan_bonus_is_three_minutes_of_income_at_least_90(int work1Lv, int work2Lv, long money)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SetWorkLv(WorkDef.WorkType.Work1, work1Lv);
        system.SetWorkLv(WorkDef.WorkType.Work2, work2Lv);

        // The argument is in minutes: 1.5 G a second over 180 seconds gives 270. With no income
        // the floor applies, 3 times 30, which is 90.
        Assert.Equal(money, HomeScene.CalcRewordMoney(3.0));
    }

    [Fact]
    public void The_reward_formula_changes_no_money()
    {
        using var system = SystemObjects.WithMoneyAndTables();

        HomeScene.CalcRewordMoney(90.0);

        // The save starts with 100 G, so an unchanged balance shows that the formula only computes
        // and leaves paying to its caller.
        Assert.Equal(100.0, system.SaveData.Money.Value);
    }

    [Theory]
    [InlineData(0, 450L)]
    [InlineData(1, 1_350L)]          // fifteen minutes of 1.5 G/sec
    public void The_bonus_is_fifteen_minutes_of_income_at_least_450(int work1Lv, long money)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SetWorkLv(WorkDef.WorkType.Work1, work1Lv);

        // The floor grows with the minutes: 15 times 30 is 450.
        Assert.Equal(money, HomeScene.CalcPresentMoney());
    }

    [Theory]
    [InlineData(WorkDef.WorkType.Work3, 1, 607L, 3_037L)]      // 607.5 and 3,037.5: truncated, not rounded
    [InlineData(WorkDef.WorkType.Work7, 3, 9_226L, 46_131L)]   // 9,226.35 and 46,131.75
    public void Fractions_of_income_are_truncated(WorkDef.WorkType type, int lv, long reward, long bonus)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SetWorkLv(type, lv);

        Assert.Equal(reward, HomeScene.CalcRewordMoney(3.0));
        // Work3 at level 1 earns 3.375 G a second, and 900 seconds of it make 3,037.5, paid as
        // 3,037.
        Assert.Equal(bonus, HomeScene.CalcPresentMoney());
    }

    [Fact]
    public void A_new_save_has_its_first_bonus_due_at_once()
    {
        using var system = SystemObjects.WithMoneyAndTables();

        // With no bonus taken yet there is no moment to count from, so the wait is the smallest
        // int, which any check for zero or less accepts as due.
        Assert.Equal(int.MinValue, HomeScene.GetPresentWaitSec());
    }

    [Fact]
    public void A_moment_that_no_longer_reads_leaves_the_bonus_due()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.LastPresentTime = "not a date";

        Assert.True(HomeScene.GetPresentWaitSec() <= 0);
    }
}
