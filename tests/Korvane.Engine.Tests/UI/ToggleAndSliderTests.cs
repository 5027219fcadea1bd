/*
 * Drives a checkbox and a slider bar through a headless game and checks their values, their change
 * events and what they draw. Each test builds its control under the root of its own UiScene, which
 * goes down with the test. Where input or drawing is involved, a frame is stepped first; values
 * set in code are read back at once. Events are gathered in a list, so their number and order are
 * both checked.
 */
using System.Numerics;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

public sealed class ToggleAndSliderTests
{
    [Fact]
    public void A_click_flips_a_toggle_and_its_checkmark()
    {
        using var ui = new UiScene();
        var toggle = UiBuilder.Checkbox(ui.Root, "Se", Placement.At(100f, 100f, 100f, 100f), isOn: true, Color.White, Color.Black);
        var values = new List<bool>();
        toggle.OnValueChanged.Subscribe(values.Add);
        ui.Game.Step();
        // One command is the box and one the checkmark; switching off leaves the box alone, hence
        // the single command after the click.
        Assert.Equal(2, ui.Game.DrawList.Commands.Count);

        ui.Game.Click("Se");
        Assert.Single(ui.Game.DrawList.Commands);
        ui.Game.Click("Se");

        // Subscribing does not replay the starting true, so the list begins with the first click.
        Assert.Equal([false, true], values);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, ui.Game.DrawList.Commands.Count);
    }

    [Fact]
    public void Setting_a_toggle_in_code_notifies_only_on_a_change()
    {
        using var ui = new UiScene();
        var toggle = UiBuilder.Checkbox(ui.Root, "Se", Placement.At(100f, 100f, 100f, 100f), isOn: false, Color.White, Color.Black);
        var values = new List<bool>();
        toggle.OnValueChanged.Subscribe(values.Add);

        // The toggle is already false, so this publishes nothing; the silent setter below changes
        // the state without an event.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([true], values);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_keeps_its_value()
    {
        using var ui = new UiScene();
        var toggle = UiBuilder.Checkbox(ui.Root, "Se", Placement.At(100f, 100f, 100f, 100f), isOn: false, Color.White, Color.Black);
        toggle.Interactable = false;
        ui.Game.Step();

        ui.Game.Click("Se");

        Assert.False(toggle.IsOn);
    }

    [Theory]
    [InlineData(100f, 0f)] // the left edge is the minimum
    [InlineData(300f, 2.5f)]
    [InlineData(860f, 9.5f)]
    public void Pressing_a_slider_sets_the_value_from_the_left_edge(float x, float expected)
    {
        // The bar runs from x = 100 to 900 over the range 0 to 10, so x = 300 gives (300 - 100) /
        // 800 × 10 = 2.5.
        using var ui = new UiScene();
        var slider = UiBuilder.SliderBar(ui.Root, "Volume", Placement.At(100f, 100f, 800f, 60f), 0f, 10f, 5f, Color.Black, Color.White);
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(x, 130f));

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_the_fill_shows_the_value()
    {
        using var ui = new UiScene();
        var slider = UiBuilder.SliderBar(ui.Root, "Volume", Placement.At(100f, 100f, 800f, 60f), 0f, 8f, 0f, Color.Black, Color.White);
        // Values from the pointer are rounded: x = 620 gives 520 / 800 × 8 = 5.2, kept as 5. x =
        // 2000 lies past the bar and is held to 8, and the release there publishes nothing more.
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.Subscribe(values.Add);
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(300f, 130f));
        ui.Game.PointerMove(new Vector2(620f, 130f));
        ui.Game.PointerMove(new Vector2(2000f, 130f));
        ui.Game.PointerUp(new Vector2(2000f, 130f));

        Assert.Equal([2f, 5f, 8f], values);
        var fill = slider.GameObject.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(1f, fill.FillAmount);
        slider.Value = 2f;
        ui.Game.Step();
        // The fill is drawn after the background, so it is the last rectangle: 2 of 8 is a quarter
        // of 800, 200 wide.
        var bar = ui.Game.DrawList.Commands.OfType<DrawRect>().Last();
        Assert.Equal(new Rect(100f, 100f, 200f, 60f), bar.Rect);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(15f, 10f)]
    [InlineData(3.6f, 3.6f)]
    public void A_slider_value_stays_in_range(float set, float expected)
    {
        // WholeNumbers is not set here, so 3.6 passes unrounded while -5 and 15 are held to the
        // ends.
        using var ui = new UiScene();
        var slider = UiBuilder.SliderBar(ui.Root, "Volume", Placement.At(100f, 100f, 800f, 60f), 0f, 10f, 0f, Color.Black, Color.White);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }
}
