/*
 * Checks which object a press reaches when widgets overlap, are hidden or belong to groups and
 * canvases with special settings. Tests either send PointerDown and PointerUp at a point, which
 * may hit anything or nothing, or call Game.Click with an object's name, which throws
 * InvalidOperationException when that object cannot be reached. Subscribers count clicks or record
 * events, so the tests see both who got the press and who did not.
 */
using System.Numerics;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

public sealed class HitTestingTests
{
    [Fact]
    public void A_pointer_blocker_above_a_button_takes_the_click()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        // The blocker comes after the button among the root's children and so lies above it. Its
        // colour is fully transparent, which does not stop it from catching the pointer.
        UiBuilder.Blocker(ui.Root, "Shield", Color.Clear);
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(150f, 150f));
        ui.Game.PointerUp(new Vector2(150f, 150f));

        Assert.Equal(0, clicks);
        // Click by name obeys the same covering rules as a real press: it throws here and does not
        // click through the shield.
        Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Ok"));
    }

    [Fact]
    public void A_blocker_under_a_button_leaves_the_button_its_click()
    {
        using var ui = new UiScene();
        // Same widgets as in the test above, but created in the other order, which puts the button
        // on top.
        UiBuilder.Blocker(ui.Root, "Shield", Color.Clear);
        var button = ui.Button("Ok", 100f, 100f);
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        ui.Game.Step();

        ui.Game.Click("Ok");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_inactive_button_is_neither_drawn_nor_hit()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        ui.Game.Step();
        // Shows that the button was drawn while active, so the empty list further down is the
        // result of deactivating it.
        Assert.True(ui.Game.HasText("Ok"));

        button.GameObject.SetActive(false);
        ui.Game.Step();
        ui.Game.PointerDown(new Vector2(150f, 150f));
        ui.Game.PointerUp(new Vector2(150f, 150f));

        Assert.Equal(0, clicks);
        Assert.Empty(ui.Game.DrawList.Commands);
        Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Ok"));
    }

    [Fact]
    public void A_button_under_a_hidden_parent_is_neither_drawn_nor_hit()
    {
        using var ui = new UiScene();
        var group = UiBuilder.Container(ui.Root, "Group", Placement.Fill);
        var button = UiBuilder.TextButton(group, "Ok", "Ok", Placement.At(100f, 100f, 200f, 100f), Color.White);
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        // Only the parent is switched off. The button's own active flag is not touched, so drawing
        // and hit testing must take the ancestors into account.
        group.GameObject.SetActive(false);
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(150f, 150f));
        ui.Game.PointerUp(new Vector2(150f, 150f));

        Assert.Equal(0, clicks);
        Assert.False(ui.Game.HasText("Ok"));
    }

    [Fact]
    public void The_later_sibling_is_on_top()
    {
        using var ui = new UiScene();
        var first = ui.Button("First", 100f, 100f);
        var second = ui.Button("Second", 150f, 120f);
        var hits = new List<string>();
        first.OnClick.Subscribe(_ => hits.Add("First"));
        second.OnClick.Subscribe(_ => hits.Add("Second"));
        ui.Game.Step();

        // The point lies inside both buttons, so sibling order alone decides who gets the press.
        // After First is moved to the end, the same point has to give the other answer.
        ui.Game.PointerDown(new Vector2(200f, 150f));
        ui.Game.PointerUp(new Vector2(200f, 150f));
        first.Transform.SetAsLastSibling();
        ui.Game.Step();
        ui.Game.PointerDown(new Vector2(200f, 150f));
        ui.Game.PointerUp(new Vector2(200f, 150f));

        Assert.Equal(["Second", "First"], hits);
    }

    [Theory]
    [InlineData(0, 5, "Top")]
    [InlineData(5, 0, "Bottom")]
    [InlineData(3, 3, "Top")] // a tie goes to the canvas enabled later
    public void The_canvas_with_the_higher_sort_order_is_hit_first(int bottomOrder, int topOrder, string expected)
    {
        using var ui = new UiScene();
        ui.Canvas.SortOrder = bottomOrder;
        var bottom = ui.Button("Bottom", 100f, 100f);
        // This canvas is created after the scene's own. That settles the tie at 3 and 3 in its
        // favour, while with orders 5 and 0 the earlier canvas wins in spite of it.
        var topCanvas = UiBuilder.Root("Overlay", topOrder);
        var top = UiBuilder.TextButton(topCanvas.Transform, "Top", "Top", Placement.At(100f, 100f, 200f, 100f), Color.White);
        var hits = new List<string>();
        bottom.OnClick.Subscribe(_ => hits.Add("Bottom"));
        top.OnClick.Subscribe(_ => hits.Add("Top"));
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(150f, 150f));
        ui.Game.PointerUp(new Vector2(150f, 150f));

        Assert.Equal([expected], hits);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        using var ui = new UiScene();
        var below = ui.Button("Below", 100f, 100f);
        var overlay = UiBuilder.Panel(ui.Root, "Overlay", Placement.Fill, Color.Black);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        var clicks = 0;
        below.OnClick.Subscribe(_ => clicks++);
        ui.Game.Step();
        Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Below"));

        // The overlay stays active and in place; only the flag changes. The click that threw a
        // moment ago now gets through, with no explicit Step in between.
        group.BlocksRaycasts = false;
        ui.Game.Click("Below");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_swallows_the_press()
    {
        using var ui = new UiScene();
        var below = ui.Button("Below", 100f, 100f);
        var panel = UiBuilder.Container(ui.Root, "Panel", Placement.Fill);
        var inside = UiBuilder.TextButton(panel, "Inside", "Inside", Placement.At(100f, 100f, 200f, 100f), Color.White);
        // Unlike a group with BlocksRaycasts off, this one still catches the pointer. Click finds
        // Inside and does not throw, yet neither that button nor the one below it at the same
        // place receives as much as a down event.
        panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        var belowEvents = UiScene.Record(below);
        var insideEvents = UiScene.Record(inside);
        ui.Game.Step();

        ui.Game.Click("Inside");

        Assert.Empty(insideEvents);
        Assert.Empty(belowEvents);
    }

    [Fact]
    public void A_press_on_a_label_reaches_the_button_that_holds_it()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        // Makes the text itself the object that is hit. The press then has to travel up from the
        // label to the button that is its parent.
        button.GameObject.GetComponentInChildren<Text>()!.RaycastTarget = true;
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        ui.Game.Step();

        ui.Game.Click("Label");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_picture_over_a_button_does_not_catch_the_pointer_but_a_panel_does()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        // The picture covers the whole button, and the click by name still succeeds, so a picture
        // is no pointer target unless that is changed.
        UiBuilder.Picture(ui.Root, "Icon", Placement.At(100f, 100f, 200f, 100f));
        ui.Game.Step();
        ui.Game.Click("Ok");

        UiBuilder.Panel(ui.Root, "Cover", Placement.At(100f, 100f, 200f, 100f), Color.Clear);
        ui.Game.Step();

        Assert.Equal(1, clicks);
        // HitTest only reports the object on top and sends no events, so the click count stays at
        // 1 from before the panel was added.
        Assert.Equal("Cover", UiSystem.HitTest(new Vector2(150f, 150f))?.Name);
    }

    [Fact]
    public void Nothing_is_hit_outside_every_target()
    {
        using var ui = new UiScene();
        ui.Button("Ok", 100f, 100f);
        ui.Game.Step();

        Assert.Null(UiSystem.HitTest(new Vector2(50f, 50f)));
        // The button starts at x 100 and is 200 wide. Its range includes 100 but excludes 300, so
        // two buttons side by side never both claim the shared edge.
        Assert.Null(UiSystem.HitTest(new Vector2(300f, 150f))); // the far edge belongs to the neighbour
    }
}
