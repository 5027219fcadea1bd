/*
 * Checks how ZelObjectHolder shows one entry of its list and reports which one is active. Holder
 * builds a list of A, an empty entry and C, so that index 1 is valid but has no object.
 * SetActivateOnlyOne changes the active states, and GetCurrentActiveIndex and GetCurrentSelect
 * work the selection out from those states.
 */
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Components;

public sealed class ZelObjectHolderTests
{
    /// <summary>
    /// The values leave out 1, so Third must be taken as list index 2; its position among the names
    /// would be 1 and select the empty entry.
    /// </summary>
    private enum EPage
    {
        First = 0,
        Third = 2,
    }

    /// <summary>
    /// A and C both start active, so a false in a row means that the call really hid the entry.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)] // the empty entry: nothing shows
    [InlineData(5, false, false)] // outside the list hides every entry
    [InlineData(-1, false, false)]
    public void SetActivateOnlyOne_shows_exactly_the_entry_at_the_index(int index, bool aShown, bool cShown)
    {
        using var loop = new EngineLoop();
        var (holder, a, c) = Holder();

        holder.SetActivateOnlyOne(index);

        Assert.Equal(aShown, a.ActiveSelf);
        Assert.Equal(cShown, c.ActiveSelf);
        // The empty entry counts as well, and selecting does not shorten the list.
        Assert.Equal(3, holder.GetObjectCount());
    }

    [Fact]
    public void An_enumeration_value_selects_the_entry_at_its_integer()
    {
        using var loop = new EngineLoop();
        var (holder, a, c) = Holder();

        holder.SetActivateOnlyOne(EPage.Third);

        Assert.False(a.ActiveSelf);
        Assert.True(c.ActiveSelf);
        Assert.Equal(2, holder.GetCurrentActiveIndex());
        Assert.Same(c, holder.GetCurrentSelect());
    }

    [Fact]
    public void The_current_selection_is_the_first_active_entry_or_none()
    {
        using var loop = new EngineLoop();
        var (holder, a, c) = Holder();

        // A and C are both active here, and the lower index wins.
        Assert.Equal(0, holder.GetCurrentActiveIndex());
        Assert.Same(a, holder.GetCurrentSelect());

        // Deactivating the objects directly, past the holder, must still change its answer.
        a.SetActive(false);
        c.SetActive(false);
        Assert.Equal(-1, holder.GetCurrentActiveIndex());
        Assert.Null(holder.GetCurrentSelect());
    }

    [Fact]
    public void A_missing_list_does_nothing_and_counts_nothing()
    {
        using var loop = new EngineLoop();
        // Objects is left unassigned, so the calls below meet the holder's initial state.
        var holder = new GameObject("Holder").AddComponent<ZelObjectHolder>();

        holder.SetActivateOnlyOne(0);

        Assert.Equal(0, holder.GetObjectCount());
        Assert.Equal(-1, holder.GetCurrentActiveIndex());
        Assert.Null(holder.GetCurrentSelect());
    }

    private static (ZelObjectHolder Holder, GameObject A, GameObject C) Holder()
    {
        var holder = new GameObject("Holder").AddComponent<ZelObjectHolder>();
        var a = new GameObject("A", holder.Transform);
        var c = new GameObject("C", holder.Transform);
        holder.Objects = [a, null, c];
        return (holder, a, c);
    }
}
