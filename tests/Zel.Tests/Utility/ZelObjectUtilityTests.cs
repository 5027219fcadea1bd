/*
 * Pins how templates are copied for one of their components and how a single object of a set is
 * shown. Each test boots a game before it makes objects and disposes it at the end. The number of
 * root objects, taken just before the call, shows whether a copy was left in the scene, which the
 * returned component alone cannot tell when it is null.
 */
using System.Numerics;
using Korvane.Engine;
using Zel.Tests.Utility;

namespace Zel.Tests.Utility;

public sealed class ZelObjectUtilityTests
{
    public enum EPanel
    {
        First = 0,
        Second = 1,
        Third = 2,
    }

    [Fact]
    public void A_null_template_gives_null_and_makes_nothing()
    {
        using var game = TestClock.Boot();
        var parent = new GameObject("Parent");
        // Counted after the parent is made, so the parent is part of the number and only the calls
        // under test could change it.
        int roots = GameObject.RootObjects.Count;

        Assert.Null(ZelObjectUtility.InstantiateGetComponent<FrameActionProbe>(null));
        Assert.Null(ZelObjectUtility.InstantiateGetComponent<FrameActionProbe>(null, parent.Transform));

        Assert.Equal(roots, GameObject.RootObjects.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_copy_is_a_new_object_active_as_the_template_is(bool active)
    {
        using var game = TestClock.Boot();
        var template = new GameObject("Row");
        template.AddComponent<FrameActionProbe>();
        // Set before copying, since the copy is expected to take over this state.
        template.SetActive(active);

        var copy = ZelObjectUtility.InstantiateGetComponent<FrameActionProbe>(template);

        Assert.NotNull(copy);
        Assert.NotSame(template, copy.GameObject);
        Assert.Equal(active, copy.GameObject.ActiveSelf);
        // Without a parent argument the copy is placed at the root.
        Assert.Null(copy.Transform.Parent);
    }

    [Fact]
    public void A_copy_without_the_component_gives_null()
    {
        using var game = TestClock.Boot();
        var template = new GameObject("Plain");
        int roots = GameObject.RootObjects.Count;

        Assert.Null(ZelObjectUtility.InstantiateGetComponent<FrameActionProbe>(template));
        // The null answer does not mean that nothing was made: the copy exists and stays as one
        // more root object.
        Assert.Equal(roots + 1, GameObject.RootObjects.Count);
    }

    [Fact]
    public void With_a_parent_a_copy_without_the_component_gives_null_and_stays_unparented()
    {
        using var game = TestClock.Boot();
        var template = new GameObject("Plain");
        var parent = new GameObject("Parent");
        int roots = GameObject.RootObjects.Count;

        Assert.Null(ZelObjectUtility.InstantiateGetComponent<FrameActionProbe>(template, parent.Transform));

        // The component is needed before the copy is moved, so with none found the parent gets no
        // child and the copy remains a root.
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(roots + 1, GameObject.RootObjects.Count);
    }

    [Theory]
    [InlineData(false, 11f)]   // the local position is kept
    [InlineData(true, 1f)]     // the world position is kept
    public void With_a_parent_the_copy_moves_under_it(bool worldPositionStays, float expectedWorldX)
    {
        using var game = TestClock.Boot();
        var template = new GameObject("Row");
        template.AddComponent<FrameActionProbe>();
        template.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var parent = new GameObject("List");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        // The template sits at x = 1 and the parent at x = 10. Keeping the local position gives 10
        // + 1 = 11 in the world; keeping the world position leaves it at 1.
        var copy = ZelObjectUtility.InstantiateGetComponent<FrameActionProbe>(template, parent.Transform, worldPositionStays);

        Assert.NotNull(copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(expectedWorldX, copy.Transform.Position.X, 4);
        // Only the copy is moved; the template must stay where it was.
        Assert.Null(template.Transform.Parent);
    }

    /// <summary>
    /// An index outside the array matches no entry, so everything is hidden and nothing throws; -1
    /// can therefore serve to hide the whole set.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(-1, new[] { false, false, false })]
    [InlineData(3, new[] { false, false, false })]
    public void SetActivateOnlyOne_shows_exactly_the_entry_at_the_index(int index, bool[] expected)
    {
        using var game = TestClock.Boot();
        var objects = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
        // One object starts hidden and the others shown, so the call has to cope with a mixed
        // state and not just toggle.
        objects[0].SetActive(false);

        ZelObjectUtility.SetActivateOnlyOne(objects, index);

        Assert.Equal(expected, objects.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void SetActivateOnlyOne_skips_null_entries_and_takes_an_enumeration_index()
    {
        using var game = TestClock.Boot();
        // The null keeps its place in the count, so index 2 is the object "c" although it is only
        // the second real one.
        var list = new List<GameObject?> { new GameObject("a"), null, new GameObject("c") };

        ZelObjectUtility.SetActivateOnlyOne(list, EPanel.Third);
        Assert.Equal(new bool?[] { false, null, true }, list.Select(o => o?.ActiveSelf));

        ZelObjectUtility.SetActivateOnlyOne(list, -1);
        Assert.Equal(new bool?[] { false, null, false }, list.Select(o => o?.ActiveSelf));

        // Record.Exception gives null when nothing was thrown, so a missing list is accepted
        // silently.
        Assert.Null(Record.Exception(() => ZelObjectUtility.SetActivateOnlyOne(null, 0)));
    }
}
