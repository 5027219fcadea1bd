/*
 * Checks which quests the selection list offers and what each row shows. Each test prepares clear
 * records, and in one case the quest table itself, while HomeListsWorld boots, then reads the rows
 * from the presenter's view. A quest is listed once the quest with the id before it has a clear,
 * and the rows run from the last in the table at the top to the first at the bottom.
 */
using Korvane.Data;
using Korvane.Home.UI;

namespace Korvane.Tests.Home;

public sealed class QuestListTests
{
    [Fact]
    public void A_new_game_lists_the_first_quest_alone_without_a_clear_mark()
    {
        using var world = HomeListsWorld.Boot();
        var view = world.UIManager.QuestSelectViewPresenter!.View!;
        world.Open(view);
        // Closed quests have no row at all, unlike the job list, where they are present but
        // inactive.
        var row = Assert.Single(HomeListsWorld.Rows<QuestSelectViewElement>(view.ElementRoot));

        Assert.Equal(0, row.Context!.Id);
        Assert.Equal("はじまりの草原", row.TitleText!.Value);
        Assert.Equal("Lv.1\n1ステージ", row.CommentText!.Value);
        Assert.Equal("出撃", row.ButtonText!.Value);
        Assert.True(row.BuyButton!.Interactable);
        Assert.False(row.ClearRoot!.ActiveSelf);
        Assert.True(world.Game.HasText("はじまりの草原"));
    }

    [Fact]
    public void A_cleared_quest_opens_the_next_above_it_and_shows_its_best_turns()
    {
        using var world = HomeListsWorld.Boot(save => save.QuestParams.Add(new() { QuestID = 0, ClearTurn = 5 }));
        var view = world.UIManager.QuestSelectViewPresenter!.View!;
        world.Open(view);
        var rows = HomeListsWorld.Rows<QuestSelectViewElement>(view.ElementRoot);

        // Clearing quest 0 opens quest 1, which stands above it and carries no mark of its own
        // yet.
        Assert.Equal([1, 0], rows.Select(row => row.Context!.Id));
        Assert.False(rows[0].ClearRoot!.ActiveSelf);
        Assert.True(rows[1].ClearRoot!.ActiveSelf);
        Assert.Equal("5\nTURN", rows[1].TurnText!.Value);
        Assert.True(world.Game.HasText("5\nTURN"));
        Assert.Equal("Lv.3\n2ステージ", rows[0].CommentText!.Value);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-7)] // any turn count below 0 was never set
    public void A_record_without_a_turn_count_is_no_clear(int clearTurn)
    {
        using var world = HomeListsWorld.Boot(save => save.QuestParams.Add(new() { QuestID = 0, ClearTurn = clearTurn }));
        var row = Assert.Single(HomeListsWorld.Rows<QuestSelectViewElement>(world.UIManager.QuestSelectViewPresenter!.View!.ElementRoot));

        // Quest 1 stays closed: a record alone is not enough without a turn count of 0 or more.
        Assert.Equal(0, row.Context!.Id);
        Assert.False(row.ClearRoot!.ActiveSelf);
    }

    [Fact]
    public void Quests_from_25_on_are_listed_but_cannot_be_started()
    {
        using var world = HomeListsWorld.Boot(save =>
        {
            for (var id = 0; id <= 24; id++)
            {
                save.QuestParams.Add(new() { QuestID = id, ClearTurn = 3 });
            }
        });
        var rows = HomeListsWorld.Rows<QuestSelectViewElement>(world.UIManager.QuestSelectViewPresenter!.View!.ElementRoot);

        // Clearing 0 to 24 opens 25, which makes 26 rows with 25 on top; rows[1] is then quest 24,
        // the last that can be started.
        Assert.Equal(Enumerable.Range(0, 26).Reverse(), rows.Select(row => row.Context!.Id));
        Assert.Equal("アップデートで\n公開予定！", rows[0].ButtonText!.Value);
        Assert.False(rows[0].BuyButton!.Interactable);
        Assert.Equal("出撃", rows[1].ButtonText!.Value);
        Assert.True(rows[1].BuyButton!.Interactable);
    }

    [Fact]
    public void The_quest_before_is_found_by_id_so_a_missing_id_closes_the_way_on()
    {
        using var world = HomeListsWorld.Boot(save =>
        {
            var quests = ContextManager.QuestContext!.Params;
            var second = quests.Find(q => q.Id == 1)!;
            quests.Remove(second);
            quests.Insert(3, second); // table order 0, 2, 3, 1, 4, ...
            // With 5 gone, quest 6 finds no quest before it and stays closed, although it now
            // follows 4 directly in the table.
            quests.RemoveAll(q => q.Id == 5);
            for (var id = 0; id <= 4; id++)
            {
                save.QuestParams.Add(new() { QuestID = id, ClearTurn = 9 });
            }
        });
        var rows = HomeListsWorld.Rows<QuestSelectViewElement>(world.UIManager.QuestSelectViewPresenter!.View!.ElementRoot);

        // The rows are the table order 0, 2, 3, 1, 4 reversed, not sorted by id. Quest 2 opens
        // through quest 1 even though 1 comes later in the table.
        Assert.Equal([4, 1, 3, 2, 0], rows.Select(row => row.Context!.Id));
    }
}
