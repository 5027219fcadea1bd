/*
 * Checks ZelObjectPool, which hands out inactive objects, and ZelObjectPoolMulti, which keeps one
 * such pool per enumeration value. An object counts as free while it is inactive; handing it out
 * normally activates it, and the caller frees it by deactivating it. A cursor remembers where the
 * last search ended, so the order of calls decides which object comes next. When nothing is free,
 * GetDisabledObjectOrCrete copies a template and adds the copy to the pool. PoolOfThree supplies a
 * pool with three free objects.
 */
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Components;

public sealed class ZelObjectPoolTests
{
    /// <summary>
    /// Max is no kind of its own: passed to the constructor it gives the number of pools, here 2,
    /// and as a kind it lies just out of range.
    /// </summary>
    private enum EKind
    {
        Line = 0,
        Button = 1,
        Max = 2,
    }

    private enum ESmall : byte
    {
        First = 0,
        Second = 1,
    }

    [Fact]
    public void The_cursor_hands_out_free_objects_in_turn_and_wraps()
    {
        using var loop = new EngineLoop();
        var (pool, a, b, c) = PoolOfThree();

        // Nothing is deactivated between the three calls, so the order A, B, C also shows that a
        // handed-out object is no longer free.
        Assert.Equal([a, b, c], [pool.GetDisabledObject(), pool.GetDisabledObject(), pool.GetDisabledObject()]);
        b.SetActive(false);
        c.SetActive(false);

        // The cursor wraps from 3 to 0, passes over A (still in use) and takes B.
        Assert.Same(b, pool.GetDisabledObject());
        Assert.True(b.ActiveSelf);
        Assert.Same(c, pool.GetDisabledObject());
    }

    [Fact]
    public void An_exhausted_pool_makes_a_copy_and_keeps_it()
    {
        using var loop = new EngineLoop();
        var (pool, a, b, c) = PoolOfThree();
        foreach (var obj in new[] { a, b, c })
        {
            obj.SetActive(true);
        }

        // The template has a parent, so the null parent asserted below shows that the copy is made
        // at the root and not beside it. RoutineHost is there for the generic call to return.
        var template = new GameObject("Template", new GameObject("Layer").Transform);
        template.AddComponent<RoutineHost>();
        Assert.Null(pool.GetDisabledObject());
        var copy = pool.GetDisabledObjectOrCrete(template);

        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.Null(copy.Transform.Parent);
        Assert.True(copy.ActiveSelf);
        Assert.Equal([a, b, c, copy], pool.GetList());
        // The first copy is still active, so the generic call has to make another, which brings
        // the list to 5.
        Assert.NotNull(pool.GetDisabledObjectOrCrete<RoutineHost>(template));
        Assert.Equal(5, pool.GetList().Count);
    }

    [Fact]
    public void SetActive_false_hands_out_an_inactive_object_reused_or_new()
    {
        using var loop = new EngineLoop();
        var pool = new ZelObjectPool();
        var template = new GameObject("Template");

        var made = pool.GetDisabledObjectOrCrete(template, setActive: false);
        // The first object was handed out inactive and so still counts as free; the second call
        // gets the same one and the list stays at one entry.
        var reused = pool.GetDisabledObjectOrCrete(template, setActive: false);

        Assert.NotNull(made);
        Assert.False(made.ActiveSelf);
        Assert.Same(made, reused);
        Assert.Single(pool.GetList());
    }

    [Fact]
    public void Destroyed_and_empty_entries_are_passed_over_and_kept()
    {
        using var loop = new EngineLoop();
        var (pool, a, b, _) = PoolOfThree();
        pool.Add(null);
        EngineObject.Destroy(a);

        // A is destroyed, so the search passes it and takes B. The list still has 4 entries: the
        // destroyed A, B, C and the null.
        Assert.Same(b, pool.GetDisabledObject());
        Assert.Equal(4, pool.GetList().Count);
        Assert.Null(new ZelObjectPool().GetDisabledObject());
        // C is still free at this point, yet a null template gives null: the template is required
        // even when no copy would be needed.
        Assert.Null(pool.GetDisabledObjectOrCrete(null));
    }

    [Fact]
    public void SetDisableAll_frees_every_live_object()
    {
        using var loop = new EngineLoop();
        var (pool, a, b, c) = PoolOfThree();
        pool.GetDisabledObject();
        pool.GetDisabledObject();
        // SetDisableAll must get past this destroyed entry without failing.
        EngineObject.Destroy(c);

        pool.SetDisableAll();

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // The cursor stayed after B: it passes over the destroyed C and wraps to A.
        Assert.Same(a, pool.GetDisabledObject());
    }

    [Fact]
    public void Multi_pools_serve_each_kind_from_its_own_pool()
    {
        using var loop = new EngineLoop();
        var multi = new ZelObjectPoolMulti<EKind>(EKind.Max);
        var line = new GameObject("Line");
        var button = new GameObject("Button");

        var first = multi.GetDisabledObjectOrCrete(EKind.Line, line);
        // The list is indexed by the kind's integer, so Button, being 1, picks the second
        // template.
        var second = multi.GetDisabledObjectOrCrete(EKind.Button, [line, button]);
        // Frees the object so that the next request for Line reuses it; the Button pool is not
        // involved.
        first!.SetActive(false);

        Assert.Equal("Line", first.Name);
        Assert.Equal("Button", second!.Name);
        Assert.Same(first, multi.GetDisabledObjectOrCrete(EKind.Line, line));
        Assert.Null(multi.GetDisabledObjectOrCrete(EKind.Max, line));
        // A list of one template has no index 1, so there is nothing to copy for Button.
        Assert.Null(multi.GetDisabledObjectOrCrete(EKind.Button, [line]));
        // The cast selects the overload that takes a single template, since a bare null would fit
        // the list as well.
        Assert.Null(multi.GetDisabledObjectOrCrete(EKind.Line, (GameObject?)null));
    }

    /// <summary>
    /// Zero and negative counts both leave no pools, so even kind 0 with a valid template gets null
    /// and no exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Multi_pools_set_up_with_no_count_answer_none(int count)
    {
        using var loop = new EngineLoop();
        var multi = new ZelObjectPoolMulti<EKind>(count);
        var template = new GameObject("Template");

        Assert.Null(multi.GetDisabledObjectOrCrete(EKind.Line, template));
        Assert.Null(multi.GetDisabledObjectOrCrete(EKind.Line, [template]));
    }

    [Fact]
    public void Setup_with_no_count_keeps_the_pools()
    {
        using var loop = new EngineLoop();
        var multi = new ZelObjectPoolMulti<EKind>(2);
        var template = new GameObject("Template");
        var made = multi.GetDisabledObjectOrCrete(EKind.Button, template);
        made!.SetActive(false);

        // A count of zero is ignored. Had it cleared the pools, the object made above could not
        // come back below.
        multi.Setup(0);

        Assert.Same(made, multi.GetDisabledObjectOrCrete(EKind.Button, template));
    }

    [Fact]
    public void An_enumeration_that_is_not_32_bit_uses_index_0()
    {
        using var loop = new EngineLoop();
        var multi = new ZelObjectPoolMulti<ESmall>(2);
        var first = new GameObject("First");
        var second = new GameObject("Second");

        // Second has the value 1, but its underlying type is byte, so index 0 is used and the
        // first template is copied.
        Assert.Equal("First", multi.GetDisabledObjectOrCrete(ESmall.Second, [first, second])!.Name);
    }

    private static (ZelObjectPool Pool, GameObject A, GameObject B, GameObject C) PoolOfThree()
    {
        var pool = new ZelObjectPool();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var c = new GameObject("C");
        foreach (var obj in new[] { a, b, c })
        {
            // Deactivated before being added, because a new object is active and the pool would
            // take it as in use.
            obj.SetActive(false);
            pool.Add(obj);
        }

        return (pool, a, b, c);
    }
}
