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
        var top = UiBuilder.Root("Background", sortOrder: 0);
        UiBuilder.Panel(top.Transform, "Sky", Placement.Fill, Color.Black);
        var panel = UiBuilder.Panel(ui.Root, "Window", Placement.At(100f, 200f, 600f, 400f), Color.White, cornerRadius: 12f);
        UiBuilder.Label(panel.Transform, "Title", "ステータス", Placement.TopBand(80f), 48f, t_red);
        ui.Game.Step();

        var commands = ui.Game.DrawList.Commands;
        Assert.Equal(3, commands.Count);
        Assert.Equal(new DrawRect(new Rect(0f, 0f, 1080f, 1920f), Color.Black, 0f), commands[0]);
        Assert.Equal(new DrawRect(new Rect(100f, 200f, 600f, 400f), Color.White, 12f), commands[1]);
        var title = Assert.IsType<DrawText>(commands[2]);
        Assert.Equal(("ステータス", new Rect(100f, 200f, 600f, 80f), 48f, t_red, TextAlign.Center), (title.Text, title.Rect, title.Size, title.Color, title.Align));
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

        Assert.Equal(0.2f, Assert.IsType<DrawRect>(ui.Game.DrawList.Commands[0]).Color.A, 5);
        Assert.Equal(0.25f, Assert.IsType<DrawText>(ui.Game.DrawList.Commands[1]).Color.A, 5);

        outerGroup.Alpha = 0f;
        ui.Game.Step();
        Assert.Empty(ui.Game.DrawList.Commands);
        Assert.False(ui.Game.HasText("よろしく"));
    }

    [Fact]
    public void Disabled_graphics_transparent_colours_and_empty_texts_are_not_drawn()
    {
        using var ui = new UiScene();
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
        popup.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
        UiBuilder.Label(popup, "Body", "本文", Placement.Fill, 40f);
        ui.Game.Step();

        var text = Assert.IsType<DrawText>(Assert.Single(ui.Game.DrawList.Commands));
        Assert.Equal(20f, text.Size);
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), text.Rect);
    }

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
}
