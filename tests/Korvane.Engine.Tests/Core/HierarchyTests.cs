/*
 * Checks the object tree and the placement of objects in it: component searches, sibling order,
 * path lookup, reparenting, and world positions for plain and rect transforms. The tests build
 * small trees under a live TestLoop and mostly read results straight away; frames are run only
 * where a destroyed object has to be gone or an update has to happen. Plain transforms combine
 * scale, rotation and position, while rect transforms work out rectangles from anchor, pivot and
 * size in a canvas measured from the top left.
 */
using System.Numerics;

namespace Korvane.Engine.Tests.Core;

public sealed class HierarchyTests
{
    [Fact]
    public void Components_in_children_come_depth_first_self_first_and_skip_hidden_objects_unless_asked()
    {
        using var loop = new TestLoop();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var a1 = new GameObject("a1", a.Transform);
        var b = new GameObject("b", root.Transform);
        foreach (var go in new[] { root, a, a1, b })
        {
            go.AddComponent<Probe>().Tag = go.Name;
        }
        // Hiding "a" also takes a1 out of the search, although a1 itself was never switched off.
        a.SetActive(false);

        Assert.Equal(["root", "b"], root.GetComponentsInChildren<Probe>().Select(p => p.Tag));
        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.Tag));
        Assert.Equal("a", a.GetComponentInChildren<Probe>(includeInactive: true)!.Tag);
        // The object the search starts from gets no exception: it is hidden, so nothing is found.
        Assert.Null(a.GetComponentInChildren<Probe>());
    }

    [Fact]
    public void Find_first_object_of_type_returns_the_earliest_created_active_one_including_kept_objects()
    {
        using var loop = new TestLoop();
        // The hidden object is the oldest, so returning "kept" proves that inactive ones are
        // passed over rather than just sorted by age.
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Probe>().Tag = "hidden";
        hidden.SetActive(false);
        var kept = new GameObject("kept");
        kept.AddComponent<Probe>().Tag = "kept";
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("later").AddComponent<Probe>().Tag = "later";

        Assert.Equal("kept", GameObject.FindFirstObjectOfType<Probe>()!.Tag);
        EngineObject.Destroy(kept);
        // No frame has run since Destroy, so a destroyed object must drop out of searches at once.
        Assert.Equal("later", GameObject.FindFirstObjectOfType<Probe>()!.Tag);
    }

    [Fact]
    public void Siblings_keep_their_order_and_can_be_moved_first_or_last()
    {
        using var loop = new TestLoop();
        var parent = new GameObject("parent");
        var a = new GameObject("a", parent.Transform);
        var b = new GameObject("b", parent.Transform);
        var c = new GameObject("c", parent.Transform);

        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        // An index beyond the end means last. The order goes from a, b, c to c, a, b, then c, b,
        // a, and finally back to c, a, b.
        b.Transform.SetSiblingIndex(99);

        Assert.Equal(["c", "a", "b"], parent.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Same(a.Transform, parent.Transform.GetChild(1));
    }

    [Fact]
    public void Find_takes_a_direct_child_name_or_a_path()
    {
        using var loop = new TestLoop();
        var root = new GameObject("root");
        var panel = new GameObject("Panel", root.Transform);
        var button = new GameObject("Button", panel.Transform);

        Assert.Same(panel.Transform, root.Transform.Find("Panel"));
        Assert.Same(button.Transform, root.Transform.Find("Panel/Button"));
        // Each path segment is matched against direct children only, so a grandchild's bare name
        // finds nothing.
        Assert.Null(root.Transform.Find("Button"));
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused_with_an_error()
    {
        using var capture = Log.Capture();
        using var loop = new TestLoop();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);

        // Accepting this would make a loop in the tree. The call logs one error, doesn't throw,
        // and leaves the root without a parent.
        root.Transform.SetParent(child.Transform);

        Assert.Null(root.Transform.Parent);
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void A_destroyed_parent_counts_as_none_when_making_or_reparenting_an_object()
    {
        using var loop = new TestLoop();
        var gone = new GameObject("gone");
        EngineObject.Destroy(gone);
        // Running a frame lets the destruction be completed before the dead transform is used as a
        // parent.
        loop.Frames(1);

        var made = new GameObject("made", gone.Transform);
        var moved = new GameObject("moved");
        var probe = moved.AddComponent<Probe>();
        moved.Transform.SetParent(gone.Transform);
        loop.Frames(1);

        Assert.Null(made.Transform.Parent);
        Assert.Null(moved.Transform.Parent);
        // Having no parent isn't enough: the object must also be listed as a root, count as active
        // and still get its updates, or it would silently drop out of the scene.
        Assert.Contains(moved, GameObject.RootObjects);
        Assert.True(moved.ActiveInHierarchy);
        Assert.Contains("Update", probe.Journal);
    }

    [Fact]
    public void World_placement_composes_parent_position_rotation_and_scale()
    {
        using var loop = new TestLoop();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns
        // 90 degrees to (0, 2, 0) and moves to (10, 2, 0).
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        AssertClose(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Setting the world position runs the same steps backwards: (0, 4, 0) from the parent,
        // turned back to (4, 0, 0), halved to (2, 0, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        AssertClose(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_local_placement_unless_world_placement_is_asked_for()
    {
        using var loop = new TestLoop();
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(0, 3, 0);
        var local = new GameObject("local");
        local.Transform.LocalPosition = new Vector3(1, 1, 0);
        var world = new GameObject("world");
        world.Transform.LocalPosition = new Vector3(1, 1, 0);

        local.Transform.SetParent(a.Transform);
        world.Transform.SetParent(b.Transform, worldPositionStays: true);

        // The local offset is kept, so the object moves with its new parent: 5 + 1 = 6. With
        // worldPositionStays the place is kept and the offset changes instead: 1 - 3 = -2.
        AssertClose(new Vector3(6, 1, 0), local.Transform.Position);
        AssertClose(new Vector3(1, 1, 0), world.Transform.Position);
        AssertClose(new Vector3(1, -2, 0), world.Transform.LocalPosition);
    }

    /// <summary>
    /// Angles must come back in the form they were set: 270, for instance, not the equal turn of
    /// -90. The tolerance is a hundred times the default one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(10f, 20f, 30f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        using var loop = new TestLoop();
        var go = new GameObject("a");

        go.Transform.LocalEulerAngles = new Vector3(x, y, z);

        AssertClose(new Vector3(x, y, z), go.Transform.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Rect_transforms_lay_out_in_canvas_units_from_the_top_left()
    {
        using var loop = new TestLoop();
        var canvas = new GameObject("canvas", isUi: true);
        // With no parent rect to fill, the stretched root takes the whole canvas of 1080 by 1920
        // units.
        canvas.RectTransform!.SetStretch();
        var panel = new GameObject("panel", canvas.Transform);
        panel.RectTransform!.Place(anchor: new Vector2(0, 0), pivot: new Vector2(0, 0), position: new Vector2(100, 200), size: new Vector2(300, 400));
        var inner = new GameObject("inner", panel.Transform);
        inner.RectTransform!.SetStretch();
        // For a stretched rect the size is added to the parent's: 300 - 20 = 280 wide and 400 - 20
        // = 380 high. The centred pivot splits the gap, leaving 10 on each side.
        inner.RectTransform.SizeDelta = new Vector2(-20, -20);
        var bottomRight = new GameObject("corner", canvas.Transform);
        // Anchor and pivot (1, 1) put the rect's bottom right corner on the canvas corner: 1080 -
        // 50 = 1030 and 1920 - 60 = 1860.
        bottomRight.RectTransform!.Place(new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(50, 60));

        Assert.Equal(new Rect(0, 0, 1080, 1920), canvas.RectTransform.WorldRect);
        Assert.Equal(new Rect(100, 200, 300, 400), panel.RectTransform.WorldRect);
        Assert.Equal(new Rect(110, 210, 280, 380), inner.RectTransform.WorldRect);
        Assert.Equal(new Rect(1030, 1860, 50, 60), bottomRight.RectTransform.WorldRect);
        // Rect is measured from the rect's own pivot, here its centre, so it starts at minus half
        // the size.
        Assert.Equal(new Rect(-140, -190, 280, 380), inner.RectTransform.Rect);
    }

    [Fact]
    public void Scaling_a_rect_scales_its_children_about_its_pivot()
    {
        using var loop = new TestLoop();
        var panel = new GameObject("panel", isUi: true);
        panel.RectTransform!.Place(new Vector2(0, 0), new Vector2(0.5f, 0.5f), new Vector2(500, 500), new Vector2(200, 100));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = new GameObject("child", panel.Transform);
        child.RectTransform!.SetStretch();

        // The pivot stays at (500, 500) while the size halves to 100 by 50, so the corner lies at
        // 500 - 50 = 450 and 500 - 25 = 475. The stretched child must shrink with it.
        Assert.Equal(new Rect(450, 475, 100, 50), panel.RectTransform.WorldRect);
        Assert.Equal(new Rect(450, 475, 100, 50), child.RectTransform.WorldRect);
    }

    [Fact]
    public void Children_of_ui_objects_get_rect_transforms()
    {
        using var loop = new TestLoop();
        var ui = new GameObject("ui", isUi: true);
        var plain = new GameObject("plain");

        // The kind of transform follows the parent, without passing isUi.
        Assert.NotNull(new GameObject("child", ui.Transform).RectTransform);
        Assert.Null(new GameObject("child", plain.Transform).RectTransform);
    }

    /// <summary>
    /// Compares by the distance between the points, not per component, since rotations leave small
    /// rounding errors.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
