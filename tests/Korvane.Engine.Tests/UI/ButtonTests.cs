/*
 * Exercises buttons through simulated pointer input and checks the order of their down, up and
 * click events. A test builds a UiScene, adds controls, steps one frame and only then sends input
 * through ui.Game; UiScene.Record supplies the list of events. The main rule is that each press
 * ends in exactly one up, with a click only when the button was still usable and the pointer was
 * released on it. The rest covers shading, click timing, failing handlers and calls on destroyed
 * controls.
 */
using System.Numerics;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// Ways to take a press away while the pointer is still down. Each value needs a case in the
    /// switch and a data row in the test below; without a case the press would simply go on and the
    /// expected up would be missing.
    /// </summary>
    public enum Interruption
    {
        Hidden,
        ParentHidden,
        Disabled,
        NotInteractable,
        GroupNotInteractable,
        Destroyed,
    }

    [Fact]
    public void A_tap_sends_down_then_up_then_click()
    {
        using var ui = new UiScene();
        var events = UiScene.Record(ui.Button("Ok", 100f, 100f));
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(150f, 150f));
        Assert.Equal(["down"], events);
        ui.Game.PointerUp(new Vector2(150f, 150f));

        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void Releasing_away_from_the_button_sends_up_without_a_click()
    {
        using var ui = new UiScene();
        var events = UiScene.Record(ui.Button("Ok", 100f, 100f));
        ui.Game.Step();

        ui.Game.PointerDown(new Vector2(150f, 150f));
        // (600, 900) lies off the button. The up still has to arrive there, or the button would
        // stay pressed.
        ui.Game.PointerMove(new Vector2(600f, 900f));
        ui.Game.PointerUp(new Vector2(600f, 900f));

        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_sends_nothing()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        button.Interactable = false;
        var events = UiScene.Record(button);
        ui.Game.Step();

        ui.Game.Click("Ok");

        Assert.Empty(events);
    }

    [Theory]
    [InlineData(Interruption.Hidden)]
    [InlineData(Interruption.ParentHidden)]
    [InlineData(Interruption.Disabled)]
    [InlineData(Interruption.NotInteractable)]
    [InlineData(Interruption.GroupNotInteractable)]
    [InlineData(Interruption.Destroyed)]
    public void A_press_taken_away_sends_up_once_and_no_click(Interruption interruption)
    {
        using var ui = new UiScene();
        // The button sits under its own parent with a CanvasGroup, so the parent and group cases
        // change an ancestor only and leave the button's own flags alone.
        var parent = UiBuilder.Container(ui.Root, "Parent", Placement.Fill);
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        var button = UiBuilder.TextButton(parent, "Ok", "Ok", Placement.At(100f, 100f, 200f, 100f), Color.White);
        var events = UiScene.Record(button);
        ui.Game.Step();
        ui.Game.PointerDown(new Vector2(150f, 150f));

        switch (interruption)
        {
            case Interruption.Hidden:
                button.GameObject.SetActive(false);
                break;
            case Interruption.ParentHidden:
                parent.GameObject.SetActive(false);
                break;
            case Interruption.Disabled:
                button.Enabled = false;
                break;
            case Interruption.NotInteractable:
                button.Interactable = false;
                break;
            case Interruption.GroupNotInteractable:
                group.Interactable = false;
                break;
            case Interruption.Destroyed:
                EngineObject.Destroy(button.GameObject);
                break;
        }

        // The up is expected by the end of this frame, while the pointer is still held. Even the
        // destroyed button must then answer IsPressed with false.
        ui.Game.Step();
        Assert.Equal(["down", "up"], events);
        Assert.False(button.IsPressed);

        // The real release comes after the press was already ended, so it must add neither a
        // second up nor a click.
        ui.Game.PointerUp(new Vector2(150f, 150f));
        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void The_target_graphic_is_shaded_while_pressed()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        ui.Game.Step();
        // The first draw command is the button's background. Its colour is taken from an unpressed
        // frame, so the test does not depend on the actual shade.
        var normal = Assert.IsType<DrawRect>(ui.Game.DrawList.Commands[0]).Color;

        ui.Game.PointerDown(new Vector2(150f, 150f));
        var pressed = Assert.IsType<DrawRect>(ui.Game.DrawList.Commands[0]).Color;
        ui.Game.PointerUp(new Vector2(150f, 150f));
        var released = Assert.IsType<DrawRect>(ui.Game.DrawList.Commands[0]).Color;

        // Only the red channel is compared, which is enough to show darkening; the release must
        // restore the exact colour.
        Assert.True(pressed.R < normal.R);
        Assert.Equal(normal, released);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_click_is_seen_by_the_next_frames_update_not_the_current_one()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        var watcher = ui.Canvas.GameObject.AddComponent<ClickWatcher>();
        // The handler records the frame in which the click is delivered, for comparison with the
        // frame in which an Update first notices it.
        button.OnClick.Subscribe(_ => watcher.ClickedAtFrame = Time.FrameCount);
        ui.Game.Step();

        ui.Game.Click("Ok");
        // Still -1 here: the click was delivered after that frame's updates had run, so the
        // watcher can see it only in the next step.
        Assert.Equal(-1, watcher.SeenAtFrame);
        ui.Game.Step();

        Assert.Equal(watcher.ClickedAtFrame + 1, watcher.SeenAtFrame);
    }

    [Fact]
    public void An_exception_in_a_click_handler_is_logged_and_the_frame_goes_on()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        // The throwing handler is subscribed first, so the counter shows that handlers after it
        // still run.
        button.OnClick.Subscribe(_ => throw new InvalidOperationException("boom"));
        var later = 0;
        button.OnClick.Subscribe(_ => later++);
        ui.Game.Step();

        ui.Game.Click("Ok");
        ui.Game.Step();

        Assert.True(ui.Game.Log.Contains("boom"));
        Assert.Equal(1, later);
        // The label still being present shows that the failure did not stop the frame.
        Assert.True(ui.Game.HasText("Ok"));
    }

    /// <summary>Notes in its update the first frame at which a click has been recorded.</summary>
    [Fact]
    public void Calls_on_destroyed_controls_are_harmless()
    {
        using var ui = new UiScene();
        var button = ui.Button("Ok", 100f, 100f);
        var toggle = UiBuilder.Checkbox(ui.Root, "Check", Placement.At(100f, 300f, 80f, 80f), false, Color.White, Color.Black);
        var slider = UiBuilder.SliderBar(ui.Root, "Volume", Placement.At(100f, 500f, 400f, 40f), 0f, 1f, 0.5f, Color.White, Color.Black);
        var field = UiBuilder.TextInput(ui.Root, "Name", Placement.At(100f, 700f, 400f, 80f), "name", Color.White, Color.Black);
        ui.Game.Step(1);
        foreach (var control in new Component[] { button, toggle, slider, field })
        {
            EngineObject.Destroy(control.GameObject);
        }
        // Destruction is given a frame to finish before the controls are used again.
        ui.Game.Step(1);

        var completed = 0;
        // Subscribing to a destroyed control must complete at once and not wait forever. Five
        // completions are expected: one each from button, toggle and slider, and two from the text
        // field.
        button.OnClick.Subscribe(_ => { }, _ => completed++);
        toggle.OnValueChanged.Subscribe(_ => { }, _ => completed++);
        slider.OnValueChanged.Subscribe(_ => { }, _ => completed++);
        field.OnValueChanged.Subscribe(_ => { }, _ => completed++);
        field.OnEndEdit.Subscribe(_ => { }, _ => completed++);
        // Setting values on destroyed controls must not throw, and neither must the frame that
        // follows.
        toggle.IsOn = true;
        slider.Value = 1f;
        field.Text = "abc";
        ui.Game.Step(1);

        Assert.Equal(5, completed);
    }

    /// <summary>
    /// Both properties start at -1, so "not yet" cannot be mistaken for a frame number.
    /// </summary>
    private sealed class ClickWatcher : Component
    {
        public int ClickedAtFrame { get; set; } = -1;

        public int SeenAtFrame { get; private set; } = -1;

        protected override void Update()
        {
            // The second condition keeps the first sighting; without it each later update would
            // overwrite the frame number.
            if (ClickedAtFrame >= 0 && SeenAtFrame < 0)
            {
                SeenAtFrame = Time.FrameCount;
            }
        }
    }
}
