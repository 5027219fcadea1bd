/*
 * Checks which commands a frame's draw list holds, in what order and with what geometry, colour
 * and size. Each test builds widgets in its own UiScene, calls Step to produce the frame and then
 * reads Game.DrawList. Rectangles are in canvas coordinates, on a surface 1080 wide and 1920 tall
 * with y running downwards, after layout, scale and fill have been applied. A change to a widget
 * is looked for only after another Step, and the last tests check that commands and lists are
 * reused without disturbing the frame shown before.
 */
using Korvane.Engine.Media;
using Korvane.Engine.UI;

namespace Korvane.Engine.Tests.UI;

public sealed class DrawListTests
{
    private static readonly Color t_red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void Commands_follow_painters_order_with_canvases_by_sort_order()
    {
        using var ui = new UiScene();
        ui.Canvas.SortOrder = 1;
        // The scene's own canvas exists first but has order 1, so the sky on this canvas with
        // order 0 must come out first. If the list followed creation order, the window would
        // precede the sky.
        var top = UiBuilder.Root("Background", sortOrder: 0);
        UiBuilder.Panel(top.Transform, "Sky", Placement.Fill, Color.Black);
        var panel = UiBuilder.Panel(ui.Root, "Window", Placement.At(100f, 200f, 600f, 400f), Color.White, cornerRadius: 12f);
        UiBuilder.Label(panel.Transform, "Title", "ステータス", Placement.TopBand(80f), 48f, t_red);
        ui.Game.Step();

        var commands = ui.Game.DrawList.Commands;
        Assert.Equal(3, commands.Count);
        Assert.Equal(new DrawRect(new Rect(0f, 0f, 1080f, 1920f), Color.Black, 0f), commands[0]);
        Assert.Equal(new DrawRect(new Rect(100f, 200f, 600f, 400f), Color.White, 12f), commands[1]);
        // The title's band is resolved against the window: it starts at the window's corner (100,
        // 200), takes its full width of 600 and is 80 tall.
        var title = Assert.IsType<DrawText>(commands[2]);
        Assert.Equal(("ステータス", new Rect(100f, 200f, 600f, 80f), 48f, t_red, TextAlign.Center), (title.Text, title.Rect, title.Size, title.Color, title.Align));
    }

    /// <summary>
    /// The drawn size is the set size times the rectangle's width over the widest line's width, and
    /// never above the set size. Ten full-width characters at 60 measure 600, so a width of 300
    /// halves them to 30. WWWW at 40 measures 4 × 0.55 × 40 = 88, and 44 halves it to 20. The
    /// second line of the two-line text measures 4 × 50 = 200, so a width of 100 gives 25.
    /// </summary>
    [Theory]
    [InlineData("ステータス", 600f, 48f, true, 48f)]   // fits: never raised
    [InlineData("コルヴァーンコルヴァ", 300f, 60f, true, 30f)]   // ten full-width characters in 300
    [InlineData("WWWW", 44f, 40f, true, 20f)]   // narrow characters measure 0.55 of the size
    [InlineData("あ\nあいうえ", 100f, 50f, true, 25f)]   // the widest line decides
    [InlineData("コルヴァーンコルヴァ", 300f, 60f, false, 60f)]   // off: drawn as set, however wide
    public void A_text_that_shrinks_to_fit_is_drawn_at_the_size_at_which_its_widest_line_fits(string value, float width, float size, bool shrink, float drawn)
    {
        using var ui = new UiScene();
        var label = UiBuilder.Label(ui.Root, "Name", value, Placement.At(0f, 0f, width, 100f), size, t_red);
        // With wrapping off, only a newline in the value starts a new line, so the width of each
        // written line is what has to fit.
        label.Wrap = false;
        label.ShrinkToFit = shrink;
        ui.Game.Step();

        Assert.Equal(drawn, Assert.IsType<DrawText>(Assert.Single(ui.Game.DrawList.Commands)).Size, 3);
    }

    [Fact]
    public void A_shrunk_text_grows_back_when_a_shorter_text_or_a_wider_rectangle_fits()
    {
        using var ui = new UiScene();
        var label = UiBuilder.Label(ui.Root, "Name", "コルヴァーンコルヴァ", Placement.At(0f, 0f, 300f, 100f), 60f, t_red);
        label.ShrinkToFit = true;
        ui.Game.Step();
        var shrunk = DrawnSize();

        // Six characters at 60 measure 360, so 300 gives 60 × 300 / 360 = 50. The fit has to start
        // from the set size of 60 on each change; starting from the 30 drawn before, the text
        // could not grow back.
        label.Value = "コルヴァーン";
        ui.Game.Step();
        var shorter = DrawnSize();
        label.Value = "コルヴァーンコルヴァ";
        // Ten characters at 60 need exactly 600, so this width brings back the full set size.
        label.RectTransform!.SizeDelta = new(600f, 100f);
        ui.Game.Step();

        Assert.Equal((30f, 50f, 60f), (shrunk, shorter, DrawnSize()));

        // Reads the list of the latest frame, which is why each size is taken after its own Step
        // and before the next change.
        float DrawnSize() => Assert.IsType<DrawText>(Assert.Single(ui.Game.DrawList.Commands)).Size;
    }

    [Fact]
    public void A_root_canvas_covers_the_whole_surface()
    {
        using var ui = new UiScene();
        // No size or placement is given to this object, so the Canvas component has to supply the
        // rectangle. The test reads it through the panel, which fills its parent.
        var root = new GameObject("Overlay", null, isUi: true);
        root.AddComponent<Canvas>();
        UiBuilder.Panel(root.Transform, "Dim", Placement.Fill, Color.Black);
        ui.Game.Step();

        Assert.Equal(Canvas.ReferenceRect, Assert.IsType<DrawRect>(Assert.Single(ui.Game.DrawList.Commands)).Rect);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_zero_hides_the_subtree()
    {
        using var ui = new UiScene();
        var outer = UiBuilder.Container(ui.Root, "Outer", Placement.Fill);
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var inner = UiBuilder.Panel(outer, "Inner", Placement.Fill, Color.White.WithAlpha(0.8f));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiBuilder.Label(inner.Transform, "Caption", "よろしく", Placement.Fill);
        ui.Game.Step();

        // The panel's colour alpha is multiplied by its own group and the outer one: 0.8 × 0.5 ×
        // 0.5 = 0.2. The caption is multiplied by the two groups only, 0.5 × 0.5 = 0.25, because a
        // parent graphic's colour does not pass down to its children.
        Assert.Equal(0.2f, Assert.IsType<DrawRect>(ui.Game.DrawList.Commands[0]).Color.A, 5);
        Assert.Equal(0.25f, Assert.IsType<DrawText>(ui.Game.DrawList.Commands[1]).Color.A, 5);

        // A group alpha of zero removes the commands altogether instead of emitting them with
        // alpha 0, so HasText stops finding the caption too.
        outerGroup.Alpha = 0f;
        ui.Game.Step();
        Assert.Empty(ui.Game.DrawList.Commands);
        Assert.False(ui.Game.HasText("よろしく"));
    }

    [Fact]
    public void Disabled_graphics_transparent_colours_and_empty_texts_are_not_drawn()
    {
        using var ui = new UiScene();
        // Each of the three graphics is left out for a different reason, so a single command in
        // the list would show that one of the rules failed.
        UiBuilder.Panel(ui.Root, "Clear", Placement.Fill, Color.Clear);
        UiBuilder.Label(ui.Root, "Empty", "", Placement.Fill);
        UiBuilder.Label(ui.Root, "Off", "消えた", Placement.Fill).Enabled = false;
        ui.Game.Step();

        Assert.Empty(ui.Game.DrawList.Commands);
    }

    [Fact]
    public void Things_wholly_outside_the_canvas_are_not_drawn()
    {
        using var ui = new UiScene();
        UiBuilder.Label(ui.Root, "Away", "見えない", Placement.At(1100f, 100f, 300f, 80f));
        // This label runs from x 1000 to 1300 and overlaps the 1080-wide canvas by 80, which is
        // enough to keep it. The other one starts at 1100, past the right edge.
        UiBuilder.Label(ui.Root, "Edge", "はみ出し", Placement.At(1000f, 100f, 300f, 80f));
        ui.Game.Step();

        Assert.Equal(["はみ出し"], ui.Game.Texts.ToList());
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 100f, 200f, 100f, 400f)]
    [InlineData(FillMethod.Vertical, 0.25f, 100f, 500f, 400f, 100f)] // vertical fills grow from the bottom
    [InlineData(FillMethod.None, 0.25f, 100f, 200f, 400f, 400f)]
    [InlineData(FillMethod.Horizontal, 1f, 100f, 200f, 400f, 400f)]
    public void A_plain_image_fill_cuts_its_rectangle(FillMethod fill, float amount, float x, float y, float width, float height)
    {
        using var ui = new UiScene();
        var gauge = UiBuilder.Panel(ui.Root, "Gauge", Placement.At(100f, 200f, 400f, 400f), Color.White);
        // A quarter of 400 is 100. The vertical case keeps the bottom edge at 600, so its top
        // moves from 200 to 500, and with FillMethod.None the amount has no effect.
        gauge.Fill = fill;
        gauge.FillAmount = amount;
        ui.Game.Step();

        Assert.Equal(new Rect(x, y, width, height), Assert.IsType<DrawRect>(Assert.Single(ui.Game.DrawList.Commands)).Rect);
    }

    [Fact]
    public void An_image_filled_to_nothing_draws_nothing()
    {
        using var ui = new UiScene();
        var gauge = UiBuilder.Panel(ui.Root, "Gauge", Placement.At(100f, 200f, 400f, 40f), Color.White);
        gauge.Fill = FillMethod.Horizontal;
        // The negative amount is clamped and reads back as 0. A fill of 0 gives no command at all,
        // not a rectangle of zero width.
        gauge.FillAmount = -1f;
        ui.Game.Step();

        Assert.Equal(0f, gauge.FillAmount);
        Assert.Empty(ui.Game.DrawList.Commands);
    }

    [Fact]
    public void Text_size_and_rectangle_follow_the_scale()
    {
        using var ui = new UiScene();
        var popup = UiBuilder.Container(ui.Root, "Popup", Placement.Centered(400f, 200f));
        // The scale works about the centre of the popup at (540, 960). Its 400 × 200 becomes 200 ×
        // 100, so the left edge lies at 540 - 100 = 440 and the top at 960 - 50 = 910; the font
        // size is halved from 40 to 20 as well.
        popup.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
        UiBuilder.Label(popup, "Body", "本文", Placement.Fill, 40f);
        ui.Game.Step();

        var text = Assert.IsType<DrawText>(Assert.Single(ui.Game.DrawList.Commands));
        Assert.Equal(20f, text.Size);
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), text.Rect);
    }

    [Fact]
    public void Nothing_is_drawn_under_a_scale_of_zero()
    {
        using var ui = new UiScene();
        var popup = UiBuilder.Panel(ui.Root, "Popup", Placement.Centered(400f, 200f), Color.White);
        UiBuilder.Label(popup.Transform, "Body", "本文", Placement.Fill, 40f, Color.Black);
        // The scale is set on the popup only, so the empty list also shows that the label inside
        // takes it over from its parent.
        popup.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        ui.Game.Step();

        Assert.Empty(ui.Game.DrawList.Commands);
    }

    /// <summary>
    /// The search runs over the whole value of a text, newline included, so a wanted string may
    /// span two lines.
    /// </summary>
    [Theory]
    [InlineData("ボーナス", true)]
    [InlineData("00:30", true)]
    [InlineData("ボーナス\n00:30", true)]
    [InlineData("獲得可能", false)]
    public void ContainsText_finds_a_part_of_a_drawn_text(string wanted, bool found)
    {
        using var ui = new UiScene();
        UiBuilder.Label(ui.Root, "Bonus", "ボーナス\n00:30", Placement.Fill);
        ui.Game.Step();

        Assert.Equal(found, ui.Game.HasText(wanted));
    }

    [Fact]
    public void A_sprite_draws_its_region_of_the_texture_with_the_tint()
    {
        using var ui = new UiScene();
        var sheet = new Texture2D(64, 32);
        var picture = UiBuilder.Picture(ui.Root, "Sword", Placement.At(100f, 100f, 200f, 200f), new Sprite(sheet, new Rect(16f, 8f, 32f, 16f)));
        // Pictures keep their aspect unless told otherwise. The region is 32 × 16, so with that on
        // it would not fill the square of 200.
        picture.PreserveAspect = false;
        picture.Color = t_red;
        ui.Game.Step();

        var drawn = Assert.IsType<DrawTexture>(Assert.Single(ui.Game.DrawList.Commands));
        Assert.Same(sheet, drawn.Texture);
        Assert.Equal(new Rect(100f, 100f, 200f, 200f), drawn.Rect);
        // The uv is the region divided by the texture's size: 16 / 64, 8 / 32, 32 / 64 and 16 /
        // 32.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), drawn.Uv);
        Assert.Equal((t_red, FillMethod.None, 1f), (drawn.Tint, drawn.Fill, drawn.FillAmount));
    }

    /// <summary>
    /// The picture is scaled until one side meets the 400 square, and the rest is split evenly. At
    /// 400 × 200 the 200 left over puts y at 100 + 100 = 200; at 100 × 400 the 300 left over puts x
    /// at 100 + 150 = 250. The 200 × 200 picture is enlarged to fill the square.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 100f, 200f, 400f, 200f)] // wide: full width, centred vertically
    [InlineData(100, 400, 250f, 100f, 100f, 400f)] // tall: full height, centred horizontally
    [InlineData(200, 200, 100f, 100f, 400f, 400f)]
    public void A_picture_that_keeps_its_aspect_is_centred_in_its_rectangle(int width, int height, float x, float y, float w, float h)
    {
        using var ui = new UiScene();
        UiBuilder.Picture(ui.Root, "Photo", Placement.At(100f, 100f, 400f, 400f), texture: new Texture2D(width, height));
        ui.Game.Step();

        Assert.Equal(new Rect(x, y, w, h), Assert.IsType<DrawTexture>(Assert.Single(ui.Game.DrawList.Commands)).Rect);
    }

    /// <summary>
    /// Rectangle and uv must be cut by the same share, or the picture would be squeezed into the
    /// smaller rectangle. In the vertical case v starts at 0.75 because v grows downwards, as y
    /// does.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 100f, 100f, 100f, 400f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 100f, 400f, 400f, 100f, 0f, 0.75f, 1f, 0.25f)] // the bottom quarter of the picture
    public void A_texture_fill_cuts_both_the_rectangle_and_the_uv(
        FillMethod fill, float x, float y, float width, float height, float u, float v, float uWidth, float vHeight)
    {
        using var ui = new UiScene();
        var picture = UiBuilder.Picture(ui.Root, "Bar", Placement.At(100f, 100f, 400f, 400f), texture: new Texture2D(8, 8));
        picture.Fill = fill;
        picture.FillAmount = 0.25f;
        ui.Game.Step();

        var drawn = Assert.IsType<DrawTexture>(Assert.Single(ui.Game.DrawList.Commands));
        Assert.Equal(new Rect(x, y, width, height), drawn.Rect);
        Assert.Equal(new Rect(u, v, uWidth, vHeight), drawn.Uv);
        // The cut is already in the rectangle and the uv, so the command must not ask the renderer
        // to fill a second time.
        Assert.Equal(FillMethod.None, drawn.Fill);
    }

    [Fact]
    public void A_radial_fill_goes_to_the_renderer_and_a_plain_one_uses_a_white_texture()
    {
        using var ui = new UiScene();
        var timer = UiBuilder.Panel(ui.Root, "Timer", Placement.At(100f, 100f, 200f, 200f), t_red);
        // A sector cannot be expressed by a smaller rectangle, so method and amount travel in the
        // command. The panel has no texture of its own and gets a single white pixel, which leaves
        // the tint as the visible colour.
        timer.Fill = FillMethod.Radial360;
        timer.FillAmount = 0.4f;
        ui.Game.Step();

        var drawn = Assert.IsType<DrawTexture>(Assert.Single(ui.Game.DrawList.Commands));
        Assert.Equal((FillMethod.Radial360, 0.4f, t_red), (drawn.Fill, drawn.FillAmount, drawn.Tint));
        Assert.Equal((1, 1), (drawn.Texture.Width, drawn.Texture.Height));
        Assert.Equal([255, 255, 255, 255], drawn.Texture.Pixels);

        // A full circle covers the whole rectangle, so the panel goes back to the plain DrawRect.
        timer.FillAmount = 1f;
        ui.Game.Step();
        Assert.IsType<DrawRect>(Assert.Single(ui.Game.DrawList.Commands));
    }

    [Fact]
    public void Unchanged_graphics_keep_their_commands_and_a_change_makes_a_new_one()
    {
        using var ui = new UiScene();
        var panel = UiBuilder.Panel(ui.Root, "Window", Placement.At(100f, 200f, 600f, 400f), Color.White);
        var label = UiBuilder.Label(panel.Transform, "Title", "ステータス", Placement.TopBand(80f), 48f, t_red);
        ui.Game.Step();
        var first = ui.Game.DrawList.Commands.ToArray();

        ui.Game.Step();
        var same = ui.Game.DrawList.Commands.ToArray();
        label.Value = "そうび";
        panel.Color = Color.Black;
        ui.Game.Step();
        var changed = ui.Game.DrawList.Commands;

        Assert.Equal(2, first.Length);
        // Same compares references. Equal would also pass for a new command with the same values,
        // and so would not show that the old one was kept.
        Assert.All(first.Zip(same), pair => Assert.Same(pair.First, pair.Second));
        Assert.Equal(Color.Black, Assert.IsType<DrawRect>(changed[0]).Color);
        Assert.Equal("そうび", Assert.IsType<DrawText>(changed[1]).Text);
        Assert.NotSame(first[1], changed[1]);
    }

    [Fact]
    public void A_frame_list_stays_as_it_was_while_the_next_frame_is_built()
    {
        using var ui = new UiScene();
        var label = UiBuilder.Label(ui.Root, "Title", "いち", Placement.TopBand(80f), 48f, t_red);
        ui.Game.Step();
        // Holds on to the list itself and not to a copy, so the next Step must not clear or refill
        // it. The panel and the new text therefore have to show up only in the list read
        // afterwards.
        var shown = ui.Game.DrawList;

        label.Value = "に";
        UiBuilder.Panel(ui.Root, "More", Placement.Fill, Color.White);
        ui.Game.Step();

        Assert.Equal(["いち"], shown.Texts);
        Assert.Single(shown.Commands);
        Assert.Equal(2, ui.Game.DrawList.Commands.Count);
        Assert.True(ui.Game.HasText("に"));
    }

    [Fact]
    public void A_frame_of_an_unchanged_screen_makes_no_garbage_per_command()
    {
        using var ui = new UiScene();
        for (var i = 0; i < 300; i++)
        {
            // The 300 rows of 6 take up 1800 of the 1920 units of height, so none is dropped for
            // lying outside the canvas and the count of 600 holds.
            UiBuilder.Panel(ui.Root, $"Row{i}", Placement.At(0f, i * 6f, 1080f, 6f), Color.White);
            UiBuilder.Label(ui.Root, $"Text{i}", $"行{i}", Placement.At(0f, i * 6f, 1080f, 6f), 6f, t_red);
        }
        // These frames run before the measurement, so that buffers and commands made on first use
        // are not counted.
        ui.Game.Step(frames: 3);

        // Counts only what this thread allocates. The bound of 8 KB over 600 commands leaves under
        // 14 bytes for each, less than the smallest object takes on a 64-bit runtime.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Game.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(600, ui.Game.DrawList.Commands.Count);
        // A new record per command would be over 40 KB here.
        Assert.InRange(allocated, 0, 8 * 1024);
    }
}
