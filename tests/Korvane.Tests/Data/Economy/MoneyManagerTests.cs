/*
 * Exercises how money changes, both as income paid while the game loop steps and as single
 * additions through AddMoney. Each test builds its own system with SystemObjects, since the static
 * MoneyManager works on whatever system is present. The balance is an observable value in the save
 * record, so the tests check what subscribers are told as well as the final amount.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Tests.Data.Systems;
using R3;

namespace Korvane.Tests.Data.Economy;

public sealed class MoneyManagerTests
{
    /// <summary>
    /// Work1 at level 1 brings 1.5 per second for the whole game. Sixty frames of 1/50 s are 1.2 s,
    /// so 1.8 is paid; a time scale of 2 makes it 2.4 s and 3.6.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1.8)]
    [InlineData(true, 2f, 3.6)]     // auto-attack's double speed doubles the income too
    [InlineData(false, 1f, 0.0)]
    public void The_income_is_paid_per_frame_of_game_time_while_the_flag_is_on(bool flag, float timeScale, double added)
    {
        using var system = SystemObjects.WithMoneyAndTables(frameTime: 1f / 50f);
        system.SetWorkLv(WorkDef.WorkType.Work1, 1);
        MoneyManager.SetMoneyUpdateFlag(flag);
        Time.TimeScale = timeScale;
        // The starting balance is subtracted later, so the expected numbers do not depend on what
        // a new record holds.
        var before = system.SaveData.Money.Value;

        system.Game.Step(60);

        // Sixty small additions gather rounding error, so the sum is compared to four decimals.
        Assert.Equal(added, system.SaveData.Money.Value - before, 4);
    }

    /// <summary>
    /// The first row would end at -150 and stops at 0; the second would reach 1,000,000,004,000 and
    /// stops at 999,999,999,999.
    /// </summary>
    [Theory]
    [InlineData(100.0, -250.0, 0.0)]
    [InlineData(999_999_999_000.0, 5_000.0, 999_999_999_999.0)]
    [InlineData(100.0, 25.5, 125.5)]
    public void Adding_money_keeps_it_within_its_bounds(double money, double add, double result)
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.Money.Value = money;

        MoneyManager.AddMoney(add);

        Assert.Equal(result, system.SaveData.Money.Value);
    }

    [Fact]
    public void Subscribers_see_the_sum_before_the_bound()
    {
        using var system = SystemObjects.WithMoneyAndTables();
        system.SaveData.Money.Value = 100.0;
        var seen = new List<double>();
        // Subscribing delivers the current value at once, which is why 100 is the first entry in
        // the list.
        using var subscription = system.SaveData.Money.Subscribe(seen.Add);

        MoneyManager.AddMoney(-250.0);

        // The raw sum is stored first and the bounded value afterwards, so a subscriber has to
        // cope with a balance that is out of range for a moment.
        Assert.Equal([100.0, -150.0, 0.0], seen);
    }

    [Fact]
    public void Without_the_manager_money_does_not_change()
    {
        // The empty set-up adds no components, so there is no manager to carry out the calls; they
        // must pass quietly and leave the balance alone.
        using var system = SystemObjects.With(_ => { });
        system.SaveData.Money.Value = 100.0;

        MoneyManager.AddMoney(50.0);
        MoneyManager.SetMoneyUpdateFlag(true);
        system.Game.Step(10);

        Assert.Equal(100.0, system.SaveData.Money.Value);
    }
}
