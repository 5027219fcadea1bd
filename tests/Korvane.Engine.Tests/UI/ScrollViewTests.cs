/*
 * Checks a vertical list of buttons inside a scrolling viewport: stacking, dragging, the wheel,
 * clipping and the clamped scroll range. The List helper builds the same ten rows for every test,
 * and a Step then lays them out before any position is read or pointer sent. A growing
 * ScrollOffset moves the rows up, so row i has its top at 220 + 160 × i minus the offset. Drawing
 * and hit testing both respect the viewport.
 */
using System.Numerics;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // A viewport 1000 tall at y = 200 holding ten rows of 150 with 10 between and 20 of padding:
    // content 20 + 10 × 150 + 9 × 10 + 20 = 1630 tall, so it scrolls by at most 630.
    private const float ViewportTop = 200f;

    [Fact]
    public void The_layout_stacks_active_rows_and_sizes_the_content()
    {
        using var ui = new UiScene();
        var (scroll, rows) = List(ui);
        // An inactive row leaves no gap: row 2 moves up to 20 + 150 + 10 = 180 below the
        // viewport's top, and the content shrinks by 160, from 1630 to 1470. The padding also
        // narrows the rows from 800 to 760.
        rows[1].GameObject.SetActive(false);
        ui.Game.Step();

        Assert.Equal(new Rect(120f, ViewportTop + 20f, 760f, 150f), rows[0].RectTransform!.WorldRect);
        Assert.Equal(new Rect(120f, ViewportTop + 180f, 760f, 150f), rows[2].RectTransform!.WorldRect);
        Assert.Equal(1470f, scroll.Content.Size.Y);
    }

    [Fact]
    public void Dragging_scrolls_within_the_content_and_the_row_pressed_gets_no_click()
    {
        using var ui = new UiScene();
        var (scroll, rows) = List(ui);
        var events = UiScene.Record(rows[0]);
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(500f, 300f));
        // The two moves add up to 200 and the offset is 200, so the travel that tells a drag from
        // a click is not lost. Once it is a drag, the row still gets its up event but no click.
        ui.Game.PointerMove(new Vector2(500f, 200f));
        ui.Game.PointerMove(new Vector2(500f, 100f));
        ui.Game.PointerUp(new Vector2(500f, 100f));

        Assert.Equal(200f, scroll.ScrollOffset);
        Assert.Equal(["down", "up"], events);
        Assert.Equal(ViewportTop + 20f - 200f, rows[0].RectTransform!.WorldRect.Y);

        ui.Game.PointerDown(new Vector2(500f, 300f));
        // A drag of 2300 on top of the offset of 200 would go far past the end, so it stops at the
        // limit of 630.
        ui.Game.PointerMove(new Vector2(500f, -2000f));
        ui.Game.PointerUp(new Vector2(500f, -2000f));
        Assert.Equal(630f, scroll.ScrollOffset);
        Assert.Equal(1f, scroll.NormalizedPosition);
    }

    [Fact]
    public void A_small_wobble_is_still_a_click()
    {
        using var ui = new UiScene();
        var (scroll, rows) = List(ui);
        var events = UiScene.Record(rows[0]);
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(500f, 300f));
        // A shift of 3 by 5 is too small to count as a drag, so the list must not move even by
        // those 5 units.
        ui.Game.PointerMove(new Vector2(503f, 305f));
        ui.Game.PointerUp(new Vector2(503f, 305f));

        Assert.Equal(["down", "up", "click"], events);
        Assert.Equal(0f, scroll.ScrollOffset);
    }

    [Theory]
    [InlineData(-1f, 100f)]
    [InlineData(-3f, 300f)]
    [InlineData(-20f, 630f)] // clamped at the end
    [InlineData(2f, 0f)] // clamped at the top
    public void The_wheel_scrolls_the_list_under_the_pointer(float steps, float offset)
    {
        using var ui = new UiScene();
        var (scroll, _) = List(ui);
        ui.Game.Step();

        // One step is worth 100 units and a negative step moves towards the end. Twenty steps
        // would make 2000 and are held at 630.
        ui.Game.Scroll(new Vector2(500f, 700f), steps);

        Assert.Equal(offset, scroll.ScrollOffset);
    }

    [Fact]
    public void The_viewport_clips_what_is_drawn_and_hit()
    {
        using var ui = new UiScene();
        var (_, rows) = List(ui);
        var clicks = 0;
        rows[7].OnClick.Subscribe(_ => clicks++);
        ui.Game.Step();

        var commands = ui.Game.DrawList.Commands;
        // The clip opens before the rows and closes as the very last command, so everything in the
        // list is cut to the viewport.
        var push = Assert.IsType<PushClip>(commands.First(c => c is PushClip));
        Assert.Equal(new Rect(100f, ViewportTop, 800f, 1000f), push.Rect);
        Assert.IsType<PopClip>(commands[^1]);
        // Row 6 spans y 1180 to 1330, so only its top 20 units lie inside. That is enough for it
        // to be drawn, and the clip trims the rest.
        Assert.True(ui.Game.HasText("Row 6"));
        Assert.False(ui.Game.HasText("Row 9")); // wholly below the viewport

        // Row 7 lies from y 1340 to 1490, below the viewport's bottom at 1200.
        ui.Game.PointerDown(new Vector2(500f, 1350f));
        ui.Game.PointerUp(new Vector2(500f, 1350f));
        Assert.Equal(0, clicks);
        Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Row 7"));
    }

    [Fact]
    public void A_row_outside_the_viewport_is_skipped_with_all_it_holds()
    {
        using var ui = new UiScene();
        var (scroll, rows) = List(ui);
        // Row 9 lies below the viewport; its badge reaches up into it, and still stays undrawn.
        UiBuilder.Label(rows[9].Transform, "Badge", "badge of 9", Placement.At(0f, -600f, 200f, 60f));
        UiBuilder.Label(rows[0].Transform, "Badge", "badge of 0", Placement.At(0f, 40f, 200f, 60f));
        ui.Game.Step();

        Assert.False(ui.Game.HasText("badge of 9"));
        Assert.True(ui.Game.HasText("badge of 0"));

        // At the end of the range row 9 spans y 1030 to 1180 and its badge 430 to 490, so both are
        // inside. Row 2 now ends at 60 and row 0 lies higher still, above the viewport's top at
        // 200.
        scroll.ScrollOffset = 630f;
        ui.Game.Step();
        Assert.True(ui.Game.HasText("badge of 9"));
        Assert.True(ui.Game.HasText("Row 3")); // at 70 to 220 once scrolled: the viewport's top at 200 runs through it
        Assert.False(ui.Game.HasText("Row 2"));
        Assert.False(ui.Game.HasText("badge of 0"));
    }

    [Fact]
    public void Normalized_position_runs_from_the_top_to_the_end()
    {
        using var ui = new UiScene();
        var (scroll, _) = List(ui);
        ui.Game.Step();

        // The position is a share of the scrollable 630, not of the content's height: 0.5 gives
        // 315. The 2 set below is treated as 1.
        scroll.NormalizedPosition = 0.5f;
        Assert.Equal(315f, scroll.ScrollOffset);
        scroll.NormalizedPosition = 2f;
        Assert.Equal(630f, scroll.ScrollOffset);
    }

    [Fact]
    public void A_list_that_fits_does_not_scroll()
    {
        using var ui = new UiScene();
        var (scroll, rows) = List(ui);
        // Two rows remain, and the content is 20 + 150 + 10 + 150 + 20 = 350 tall in a viewport of
        // 1000. With no range to divide by, the normalized position has to read 0.
        for (var i = 2; i < rows.Count; i++)
        {
            rows[i].GameObject.SetActive(false);
        }

        ui.Game.Step();
        ui.Game.Scroll(new Vector2(500f, 700f), -5f);

        Assert.Equal(0f, scroll.ScrollOffset);
        Assert.Equal(0f, scroll.NormalizedPosition);
    }

    /// <summary>
    /// Each row's object name equals its caption, so the same string works for both Click and
    /// HasText. The rows are all given the same top band, and the content's layout spreads them
    /// out, so their places hold only after a Step.
    /// </summary>
    private static (ScrollView Scroll, List<Button> Rows) List(UiScene ui)
    {
        var scroll = UiBuilder.ScrollList(ui.Root, "List", Placement.At(100f, ViewportTop, 800f, 1000f), spacing: 10f, padding: 20f);
        var rows = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            rows.Add(UiBuilder.TextButton(scroll.Content, $"Row {i}", $"Row {i}", Placement.TopBand(150f), Color.White));
        }

        return (scroll, rows);
    }
}
