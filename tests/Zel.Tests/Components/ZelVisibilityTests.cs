/*
 * Checks how visibility follows what the game really draws. ZelVisibilityEventHandler reports
 * whether its object was drawn, with a frame's delay, and ZelVisibilityManager uses such handlers
 * to keep a caller's list of visible objects up to date. The tests place boxes on a canvas, move
 * them in and out of view, and step the game to let the state catch up. The number of steps
 * matters, since one step draws the change and the next one reports it.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using R3;
using Zel;

namespace Zel.Tests.Components;

public sealed class ZelVisibilityTests
{
    private static Image Box(Transform parent, string name, float x)
        => UiBuilder.Panel(parent, name, Placement.At(x, 100, 100, 100), Color.White);

    /// <summary>
    /// Moves the box far out of view but leaves it active, so the handler goes on running and has
    /// to notice the change by itself.
    /// </summary>
    private static void Hide(Image box) => box.RectTransform!.AnchoredPosition = new(-5000, 0);

    [Fact]
    public void A_handler_reads_true_only_from_the_frame_after_its_object_was_drawn()
    {
        using var game = TestClock.Boot();
        var box = Box(UiBuilder.Root().Transform, "box", 100);
        var handler = box.GameObject.AddComponent<ZelVisibilityEventHandler>();
        var seen = new List<bool>();
        using var subscription = handler.VisibilityObserver.Subscribe(seen.Add);

        // The box is drawn during this step, but the handler still reads false until the next one.
        game.Step();
        Assert.False(handler.IsVisibilityOn);
        game.Step();
        Assert.True(handler.IsVisibilityOn);

        Hide(box);
        game.Step();
        Assert.True(handler.IsVisibilityOn);
        game.Step();
        Assert.False(handler.IsVisibilityOn);
        // Four steps give three values: only changes are published after the opening false, not
        // one value a frame.
        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void Objects_leave_the_visible_list_a_frame_after_they_stop_being_drawn_or_at_once_when_disabled()
    {
        using var game = TestClock.Boot();
        var canvas = UiBuilder.Root();
        var a = Box(canvas.Transform, "a", 100);
        var b = Box(canvas.Transform, "b", 300);
        var manager = canvas.GameObject.AddComponent<ZelVisibilityManager>();
        var entities = new List<ZelVisibilityManager.Entity<Image>>();
        var visible = new List<Image>();
        // Fills entities with one entry per target and keeps visible in step from then on; both
        // lists belong to the caller.
        manager.ExecHandlerInstallation(new List<Image> { a, b }, entities, visible);

        game.Step(2);
        Assert.Equal([a, b], visible);

        Hide(a);
        game.Step();
        Assert.Equal([a, b], visible);
        game.Step();
        Assert.Equal([b], visible);

        // No step follows, so the removal must happen during the disabling itself. The entity
        // remains, as it records the installation and not the visibility.
        b.GetComponent<ZelVisibilityEventHandler>()!.Enabled = false;
        Assert.Empty(visible);
        Assert.Equal(2, entities.Count);
    }

    [Fact]
    public void An_object_already_drawn_at_installation_enters_the_list_only_after_it_was_hidden_and_drawn_again()
    {
        using var game = TestClock.Boot();
        var canvas = UiBuilder.Root();
        var box = Box(canvas.Transform, "box", 100);
        // The handler exists and already reads visible before the manager is installed, so the
        // manager meets no change to react to.
        box.GameObject.AddComponent<ZelVisibilityEventHandler>();
        game.Step(2);
        var visible = new List<Image>();
        canvas.GameObject.AddComponent<ZelVisibilityManager>().ExecHandlerInstallation(box, [], visible);

        game.Step(3);
        Assert.Empty(visible);

        Hide(box);
        // Two steps let the handler turn false; with one it would still read true, and drawing the
        // box again would bring no new change.
        game.Step(2);
        box.RectTransform!.AnchoredPosition = new(100, 100);
        game.Step(2);
        Assert.Equal([box], visible);
    }

    [Fact]
    public void A_missing_target_list_installs_nothing()
    {
        using var game = TestClock.Boot();
        var entities = new List<ZelVisibilityManager.Entity<Image>>();

        // The cast selects the overload that takes a list rather than a single target.
        new GameObject("manager").AddComponent<ZelVisibilityManager>().ExecHandlerInstallation((List<Image>?)null, entities, []);

        Assert.Empty(entities);
    }
}
