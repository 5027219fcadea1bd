using Korvane.Content;
using Korvane.Engine.UI;
using Korvane.Shell;
using R3;

namespace Korvane.Tests.Shell.Widgets;

public sealed class UIBasicButtonTests
{
    [Fact]
    public void A_click_reaches_the_subscribers_with_the_button_before_its_sound_starts()
    {
        using var ui = new ShellUi();
        var button = WidgetLayout.Button(ui.Root, "Ok", "OK", Placement.At(100f, 100f, 400f, 140f));
        var seen = new List<(UIBasicButton Button, int SoundsAlreadyStarted)>();
        button.OnClickObserver.Subscribe(clicked => seen.Add((clicked, ui.Sound.SePlayParams.Count)));
        ui.Game.Step();

        ui.Game.Click("Ok");

        var (clickedButton, soundsBefore) = Assert.Single(seen);
        Assert.Same(button, clickedButton);
        Assert.Equal(0, soundsBefore);
        Assert.Equal(0, Assert.Single(ui.Sound.SePlayParams).SoundId);
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_greyed_passes_touches_and_does_not_click()
    {
        using var ui = new ShellUi();
        var button = WidgetLayout.Button(ui.Root, "Ok", "OK", Placement.At(100f, 100f, 400f, 140f));
        var clicks = 0;
        button.OnClickObserver.Subscribe(_ => clicks++);
        ui.Game.Step();
        var black = button.Transform.Find("Black")!.GameObject;

        button.Interactable = false;
        ui.Press(button);
        ui.Release(button);

        Assert.False(button.Interactable);
        Assert.True(black.ActiveSelf);
        Assert.False(button.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        ui.Game.Click("Ok");

        Assert.False(black.ActiveSelf);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SetText_writes_the_label()
    {
        using var ui = new ShellUi();
        var button = WidgetLayout.Button(ui.Root, "Ok", "OK", Placement.At(100f, 100f, 400f, 140f));

        button.SetText("閉じる");
        ui.Game.Step();

        Assert.True(ui.Game.HasText("閉じる"));
        Assert.False(ui.Game.HasText("OK"));
    }

    // The press lands in one frame; the frames of the next second (the last being the release
    // frame, whose update runs before the release) hold the button for 1 s. Each wait ends at the
    // first frame that reaches it, so the repeats fall at 0.5, 0.6, …, 1.0 s, also at 60 frames a
    // second where 0.1 s is six frames only up to float rounding.
    [Theory]
    [InlineData(50, 0.5f, 0.1f, 6)]
    [InlineData(60, 0.5f, 0.1f, 6)]
    [InlineData(30, 0.5f, 0.1f, 6)]
    [InlineData(60, 0.5f, 0.12f, 4)]  // 7.2 frames wait 8: 0.5, 0.63, 0.77, 0.9 s
    [InlineData(60, -1f, -1f, 0)]   // the defaults never repeat
    [InlineData(60, 0.5f, 0f, 31)]  // an interval of 0 repeats every frame once started
    public void Holding_repeats_the_click_silently_and_the_release_clicks_with_sound(int framesPerSecond, float start, float interval, int repeats)
    {
        using var ui = new ShellUi(1f / framesPerSecond);
        var button = WidgetLayout.Button(ui.Root, "Plus", "+", Placement.At(100f, 100f, 200f, 200f));
        button.HoldClickStartTime = start;
        button.HoldClickInterval = interval;
        var clicks = 0;
        button.OnClickObserver.Subscribe(_ => clicks++);
        ui.Game.Step();

        ui.Press(button);
        ui.Game.Step(framesPerSecond - 1);
        Assert.Empty(ui.Sound.SePlayParams);
        ui.Release(button);

        Assert.Equal(repeats + 1, clicks);
        Assert.Single(ui.Sound.SePlayParams);
    }

    public enum Interruption
    {
        NotInteractable,
        Hidden,
    }

    // A greyed or hidden button ends its press, so it stops repeating and does not start again
    // when it comes back while the pointer is still down.
    [Theory]
    [InlineData(Interruption.NotInteractable)]
    [InlineData(Interruption.Hidden)]
    public void A_greyed_or_hidden_button_stops_repeating(Interruption interruption)
    {
        using var ui = new ShellUi();
        var button = WidgetLayout.Button(ui.Root, "Plus", "+", Placement.At(100f, 100f, 200f, 200f));
        button.HoldClickStartTime = 0.2f;
        button.HoldClickInterval = 0.1f;
        var clicks = 0;
        button.OnClickObserver.Subscribe(_ => clicks++);
        ui.Game.Step();
        ui.Press(button);
        ui.Game.Step(0.3);
        Assert.True(clicks > 0);

        if (interruption == Interruption.NotInteractable)
        {
            button.Interactable = false;
        }
        else
        {
            button.GameObject.SetActive(false);
        }

        var clicksAtInterruption = clicks;
        ui.Game.Step(1.0);
        button.Interactable = true;
        button.GameObject.SetActive(true);
        ui.Game.Step(1.0);

        Assert.Equal(clicksAtInterruption, clicks);
    }

    [Fact]
    public void A_greyed_button_pressed_through_its_pointer_hook_does_not_repeat()
    {
        using var ui = new ShellUi();
        var button = WidgetLayout.Button(ui.Root, "Plus", "+", Placement.At(100f, 100f, 200f, 200f));
        button.HoldClickStartTime = 0.2f;
        button.HoldClickInterval = 0.1f;
        var clicks = 0;
        button.OnClickObserver.Subscribe(_ => clicks++);
        ui.Game.Step();

        button.Interactable = false;
        button.OnPointerDown();
        ui.Game.Step(1.0);

        Assert.Equal(0, clicks);
    }
}
