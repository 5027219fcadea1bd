/*
 * Checks that the debug overlay stays out of the running game while its parts keep their rules. An
 * overlay created in an active object removes itself, and the static entry points store nothing
 * and run no callback. Log formatting, the toggle input and the debug button are tested apart from
 * a live overlay: on an inactive object, through a probe component, and on a hand-built button.
 */
using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Tests.Shell.Debug;

public sealed class DebugConsoleTests
{
    [Fact]
    public void The_overlay_removes_itself_when_created_and_draws_nothing()
    {
        using var ui = new ShellUi();
        var overlay = UiBuilder.Container(ui.Root, nameof(DebugConsole), Placement.Fill);
        UiBuilder.Label(overlay, "FpsText", "FPS : 0.0", Placement.TopBand(60f));

        var console = overlay.GameObject.AddComponent<DebugConsole>();
        ui.Game.Step();

        // The whole overlay object has to go, not just the component, or its FPS label would still
        // be drawn.
        Assert.False(console.IsAlive());
        Assert.Null(GameObject.Find(nameof(DebugConsole)));
        Assert.False(ui.Game.HasText("FPS"));
    }

    [Fact]
    public void The_static_entry_points_do_nothing()
    {
        using var ui = new ShellUi();
        var target = new GameObject("Home");
        var calls = 0;

        // The counter is shared by this callback and the action given to Measure, so zero at the
        // end shows that neither was run.
        DebugConsole.AddDebugButton(target, "お金+", _ => calls++);
        DebugConsole.Measure(() => calls++, target, "measure");
        DebugConsole.SetDebugFlag("flag", true);
        DebugConsole.SetDebugInt("int", 5);
        DebugConsole.StartMeasure(target, "m");
        DebugConsole.StopMeasure(target, "m");
        DebugConsole.Log("line");
        DebugConsole.LogOneTime("line");
        ui.Game.Step();

        Assert.Equal(0, calls);
        // The setters above keep nothing: the getters return the caller's default, or false and -1
        // when none is given, even though true and 5 were set.
        Assert.False(DebugConsole.GetDebugFlag("flag"));
        Assert.True(DebugConsole.GetDebugFlag("flag", defaultValue: true));
        Assert.Equal(-1, DebugConsole.GetDebugInt("int"));
        Assert.Equal(7, DebugConsole.GetDebugInt("int", 7));
        Assert.False(ui.Game.HasText("お金+"));
    }

    /// <summary>
    /// Plain logs and warnings leave the stack out; errors, asserts and exceptions add it on a new
    /// line inside the red colour tag.
    /// </summary>
    [Theory]
    [InlineData(DebugConsole.ELogKind.Log, "[Log]text")]
    [InlineData(DebugConsole.ELogKind.Warning, "<color=yellow>[Warning]text</color>")]
    [InlineData(DebugConsole.ELogKind.Error, "<color=red>[Error]text\nstack</color>")]
    [InlineData(DebugConsole.ELogKind.Assert, "<color=red>[Assert]text\nstack</color>")]
    [InlineData(DebugConsole.ELogKind.Exception, "<color=red>[Exception]text\nstack</color>")]
    public void A_captured_log_line_carries_its_time_and_kind(DebugConsole.ELogKind kind, string rest)
    {
        using var ui = new ShellUi();
        var sleeping = new GameObject("Overlay");
        // The object is made inactive before the component is added, so the overlay does not
        // remove itself and HandleLog can be called on it.
        sleeping.SetActive(false);
        var console = sleeping.AddComponent<DebugConsole>();

        console.HandleLog("text", "stack", kind);

        var line = Assert.Single(console.LogLines);
        // The current culture matters here, because ":" in a .NET time format stands for that
        // culture's time separator. The fake clock makes the time predictable.
        Assert.Equal("[" + ui.Game.FakeClock.Now.ToString("HH:mm:ss.fff", CultureInfo.CurrentCulture) + "]" + rest, line);
    }

    public enum EToggle
    {
        F1,
        MiddleButton,
        OtherKey,
    }

    [Theory]
    [InlineData(EToggle.F1, true)]
    [InlineData(EToggle.MiddleButton, true)]
    [InlineData(EToggle.OtherKey, false)]
    public void F1_or_the_middle_mouse_button_toggles_the_overlay_in_the_frame_it_goes_down(EToggle press, bool toggles)
    {
        using var ui = new ShellUi();
        // The overlay's own frame never runs in the game, so its rule is read by a probe each frame.
        var probe = new GameObject("Probe").AddComponent<ToggleProbe>();
        // Lets the probe start, and the next line drops what it has seen so far, so that only the
        // frames of the key press are compared.
        ui.Game.Step();
        probe.Seen.Clear();

        switch (press)
        {
            case EToggle.F1:
                ui.Game.PressKey(Key.F1);
                break;
            case EToggle.MiddleButton:
                ui.Game.PressMiddleButton();
                break;
            default:
                ui.Game.PressKey(Key.F2);
                break;
        }

        // One press covers two frames. The toggle may read true only in the first, so an input
        // that is held or just released does not flip the overlay again.
        Assert.Equal([toggles, false], probe.Seen);
    }

    [Fact]
    public void A_debug_button_calls_back_and_hides_once_its_target_is_gone()
    {
        using var ui = new ShellUi();
        // The panel starts black and the label empty, so the white colour and the text checked
        // below can only come from Setup.
        var image = UiBuilder.Panel(ui.Root, "DebugButton", Placement.Centered(300f, 100f), Color.Black);
        var label = UiBuilder.Label(image.Transform, "Label", string.Empty, Placement.Fill);
        var button = image.GameObject.AddComponent<DebugConsoleButton>();
        button.Bind(label, image);
        var target = new GameObject("Target");
        DebugConsoleButton? pushed = null;

        button.Setup(target, "リセット", b => pushed = b);
        button.OnPushButton();
        // The button outlives its target and notices the loss by itself in the next frame, where
        // it deactivates its own object.
        EngineObject.Destroy(target);
        ui.Game.Step();

        Assert.Equal("リセット", label.Value);
        Assert.Equal(Color.White, image.Color);
        Assert.Same(button, pushed);
        Assert.False(button.GameObject.ActiveSelf);
    }

    private sealed class ToggleProbe : Component
    {
        public List<bool> Seen { get; } = [];

        /// <summary>
        /// Reads the input once per frame from inside the engine's update, where a key going down
        /// in that frame is visible.
        /// </summary>
        protected override void Update() => Seen.Add(DebugConsole.IsToggleInput());
    }
}
