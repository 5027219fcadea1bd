/*
 * Checks the three purchase lists of Home: jobs, training and skills. Each test boots
 * HomeListsWorld with a prepared save, takes the rows from a presenter's view, and clicks or
 * changes money. It then compares the row texts and button states with the save. Rows follow the
 * money: a change made straight to a level or a skill in the save stays unseen until the money
 * changes, and several tests depend on that order.
 */
using Korvane.Data;
using Korvane.Home.UI;
using R3;

namespace Korvane.Tests.Home;

public sealed class PurchaseListTests
{
    [Fact]
    public void A_new_game_lists_only_the_first_job_free_and_its_purchase_opens_the_next_at_the_next_change_of_money()
    {
        using var world = HomeListsWorld.Boot(save => save.Money.Value = 0);
        var view = world.UIManager.WorkViewPresenter!.View!;
        world.Open(view);
        var rows = HomeListsWorld.Rows<WorkViewElement>(view.ElementRoot);
        var first = rows[0];

        // All ten rows exist from the start and closed jobs are merely inactive, which is why
        // rows[1] can be examined before it opens.
        Assert.Equal(10, rows.Count);
        Assert.Equal([WorkDef.WorkType.Work1], rows.Where(row => row.GameObject.ActiveSelf).Select(row => row.WorkType));
        Assert.Equal("- G/sec", first.PerSecText!.Value);
        Assert.Equal("-", first.LvText!.Value);
        Assert.Equal("仕事を始める\n0 G", first.ButtonText!.Value);
        Assert.True(first.BuyButton!.Interactable);

        world.Click(first.BuyButton);
        Assert.Equal("Lv.1", first.LvText.Value);
        Assert.Equal("0.5 G/sec", first.PerSecText.Value);
        Assert.Equal("Lvアップ\n30 G", first.ButtonText.Value);
        // The first level costs 0 G, so the purchase alone leaves the money as it was and the next
        // job stays hidden.
        Assert.False(rows[1].GameObject.ActiveSelf);

        // Raising the flag and running one frame stands in for a change of money; only then does
        // the second row appear, at its own price of 200 G.
        MoneyManager.SetMoneyUpdateFlag(true);
        world.Game.Step();
        Assert.True(rows[1].GameObject.ActiveSelf);
        Assert.Equal("仕事を始める\n200 G", rows[1].ButtonText!.Value);
        Assert.True(world.Game.HasText("ハンター"));
    }

    [Fact]
    public void A_job_row_shows_its_level_and_own_rate()
    {
        using var world = HomeListsWorld.Boot(save => save.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 3);
        var first = HomeListsWorld.Rows<WorkViewElement>(world.UIManager.WorkViewPresenter!.View!.ElementRoot)[0];

        Assert.Equal("Lv.3", first.LvText!.Value);
        // This is the job's own rate, 3 × 0.5 G, and not the whole income, which
        // HomeWorld.SetIncome puts at 1.5 G a level.
        Assert.Equal("1.5 G/sec", first.PerSecText!.Value);
    }

    [Fact]
    public void A_job_levelled_outside_the_list_shows_its_new_level_at_the_next_change_of_money()
    {
        using var world = HomeListsWorld.Boot(save => save.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 3);
        var first = HomeListsWorld.Rows<WorkViewElement>(world.UIManager.WorkViewPresenter!.View!.ElementRoot)[0];
        world.SaveData.Money.Value += 1.0;

        // Writing the level to the save tells the list nothing; the extra 1 G on the next
        // statement makes the row read it again, as 5 × 0.5 = 2.5 G.
        world.SaveData.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 5;
        world.SaveData.Money.Value += 1.0;

        Assert.Equal("Lv.5", first.LvText!.Value);
        Assert.Equal("2.5 G/sec", first.PerSecText!.Value);
    }

    [Theory]
    [InlineData(199.99, false)]
    [InlineData(200.0, true)] // exactly the price is enough
    public void Money_equal_to_a_price_makes_its_button_usable(double money, bool usable)
    {
        // The first job needs a level, or the second row would not be open for purchase.
        using var world = HomeListsWorld.Boot(save => save.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 1);
        var presenter = world.UIManager.WorkViewPresenter!;
        var second = HomeListsWorld.Rows<WorkViewElement>(presenter.View!.ElementRoot)[1];
        var training = HomeListsWorld.Rows<TrainingViewElement>(world.UIManager.TrainingViewPresenter!.View!.ElementRoot)[0];

        // No frame is run after this: the buttons must follow the new value at once.
        world.SaveData.Money.Value = money;

        Assert.Equal(usable, second.BuyButton!.Interactable);
        // Usable in both cases, since each button compares the money with its own price.
        Assert.True(training.BuyButton!.Interactable); // 100 G
    }

    [Fact]
    public void Quick_purchases_share_one_purchase_sound_and_each_takes_effect()
    {
        using var world = HomeListsWorld.Boot(save => save.Money.Value = 1_000);
        var view = world.UIManager.WorkViewPresenter!.View!;
        var first = HomeListsWorld.Rows<WorkViewElement>(view.ElementRoot)[0];
        world.Open(view);

        world.Click(first.BuyButton!);
        // The second click comes 0.1 s after the first, so the level rises to 2 while the sound is
        // still counted once.
        world.Game.Step(seconds: 0.1);
        world.Click(first.BuyButton!);
        Assert.Equal(2, WorkManager.GetWorkLv(WorkDef.WorkType.Work1));
        Assert.Equal(1, world.BuySoundCount());

        // The third click comes 0.35 s after the first and 0.25 s after the second, late enough
        // for a sound of its own.
        world.Game.Step(seconds: 0.25);
        world.Click(first.BuyButton!);
        Assert.Equal(2, world.BuySoundCount());
    }

    [Fact]
    public void A_training_that_gains_two_levels_publishes_its_experience_once_and_two_once()
    {
        var table = CharaParamDef.ExpPointTable;
        using var world = HomeListsWorld.Boot(save =>
        {
            save.Money.Value = 250;
            // Ten short of the first two levels together, so the 10 points of one training land
            // exactly on the limit and carry the character from level 1 to 3.
            save.GetCurrentCharacterParam()!.Exp = table[0] + table[1] - 10;
        });
        var presenter = world.UIManager.TrainingViewPresenter!;
        var exp = new List<long>();
        var levels = new List<int>();
        // Subscribed before the first click, so that nothing published by a purchase is missed.
        presenter.AddExpObserver.Subscribe(exp.Add);
        presenter.LvUpObserver.Subscribe(levels.Add);
        var view = presenter.View!;
        world.Open(view);
        var first = HomeListsWorld.Rows<TrainingViewElement>(view.ElementRoot)[0];
        Assert.Equal("学びの訓練所", first.TitleText!.Value);
        Assert.Equal("EXP +10", first.ExpText!.Value);
        Assert.Equal("訓練する\n100 G", first.ButtonText!.Value);

        world.Click(first.BuyButton!);
        // With the experience back at 0, the second training publishes its 10 points but gains no
        // level.
        world.SaveData.GetCurrentCharacterParam()!.Exp = 0;
        world.Click(first.BuyButton!);

        Assert.Equal([10L, 10L], exp);
        // The published number is the count of levels gained, 2, and not the level reached, 3.
        Assert.Equal([2], levels);
        Assert.Equal(3, world.SaveData.GetCurrentCharacterParam()!.Lv);
        // Two trainings at 100 G each leave 50 of the 250 G.
        Assert.Equal(50.0, world.SaveData.Money.Value);
    }

    [Fact]
    public void A_bought_skill_shows_owned_at_once_and_is_never_charged_twice()
    {
        using var world = HomeListsWorld.Boot(save => save.Money.Value = 5_499);
        var view = world.UIManager.SkillViewPresenter!.View!;
        world.Open(view);
        var rows = HomeListsWorld.Rows<SkillViewElement>(view.ElementRoot);
        var slash = rows[0];
        var stream = rows[1];
        Assert.Equal(9, rows.Count);
        Assert.Equal("消費MP 10\n1体の敵にダメージ2倍で攻撃", slash.CommentText!.Value);
        Assert.Equal("購入する\n5,000 G", stream.ButtonText!.Value);

        world.Click(slash.BuyButton!);
        Assert.Equal("所持中", slash.ButtonText!.Value);
        Assert.False(slash.BuyButton!.Interactable);
        // 5,499 less the 500 G of the first skill.
        Assert.Equal(4_999.0, world.SaveData.Money.Value);
        Assert.False(stream.BuyButton!.Interactable); // 5,000 G, one short

        // Owned behind the row's back (the row still offers it): a click charges nothing.
        world.SaveData.Money.Value = 5_000;
        Assert.True(stream.BuyButton.Interactable);
        // The skill is added without a change of money, so the button stays usable and the click
        // itself has to look up ownership in the save.
        world.SaveData.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.Stream });
        world.Click(stream.BuyButton);
        Assert.Equal(5_000.0, world.SaveData.Money.Value);
        // The skill bought and the one added by hand; a third entry would mean the click had
        // stored a duplicate.
        Assert.Equal(2, world.SaveData.SkillParams.Count);
    }
}
