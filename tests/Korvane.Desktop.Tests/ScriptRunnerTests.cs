using System.Numerics;
using Korvane.Engine;

namespace Korvane.Desktop.Tests;

public sealed class ScriptRunnerTests
{
    private sealed class FakeHost : IScriptHost
    {
        public List<string> Events { get; } = [];
        public int FrameCount { get; private set; }
        public HashSet<string> Texts { get; } = [];
        public Dictionary<string, Vector2> Objects { get; } = [];
        public bool WriteScreenshots { get; set; } = true;
        public int? CloseAfterFrames { get; set; }
        public bool IsOpen { get; private set; } = true;
        public bool? ScreenshotWritten { get; private set; }
        public int LoggedErrors { get; set; }
        private string? _pendingShot;

        public void Frame()
        {
            FrameCount++;
            Events.Add("frame");
            if (_pendingShot is not null)
            {
                ScreenshotWritten = WriteScreenshots;
                _pendingShot = null;
            }
            if (FrameCount == CloseAfterFrames)
            {
                IsOpen = false;
            }
        }

        public void HoldPointer(Vector2 canvasPoint, bool held) => Events.Add($"pointer {canvasPoint.X},{canvasPoint.Y} {(held ? "down" : "up")}");

        public void Scroll(Vector2 canvasPoint, float steps) => Events.Add($"scroll {canvasPoint.X},{canvasPoint.Y} {steps}");

        public void HoldKey(Key key) => Events.Add($"key {key}");

        public void Type(string text) => Events.Add($"type {text}");

        public bool TryFindClickPoint(string objectName, out Vector2 point, out string reason)
        {
            reason = $"no active object named {objectName}";
            return Objects.TryGetValue(objectName, out point);
        }

        public bool ShowsText(string text) => Texts.Contains(text);

        public HashSet<string> SceneNames { get; } = [];

        public bool LoadScene(string sceneName)
        {
            Events.Add($"scene {sceneName}");
            return SceneNames.Contains(sceneName);
        }

        public void RequestScreenshot(string path)
        {
            _pendingShot = path;
            ScreenshotWritten = null;
            Events.Add($"shot {path}");
        }

        public void Close()
        {
            Events.Add("close");
            IsOpen = false;
        }
    }

    private static ScriptResult Run(FakeHost host, string script) => new ScriptRunner(ScriptParser.Parse(script), host).Run();

    [Fact]
    public void A_script_whose_steps_all_hold_succeeds_and_drives_the_host_in_order()
    {
        var host = new FakeHost();
        host.Texts.Add("1,234 G");
        host.Objects["TapButton"] = new Vector2(540, 900);
        host.SceneNames.Add("Scan");

        var result = Run(host, "wait 2\nwait 0.05s\nclick TapButton\nscroll TapButton -2.5\ntap 540 80\nkey escape\ntype ab\nscreenshot a.png\nexpect 1,234 G\nscene Scan\nclose");

        Assert.True(result.Succeeded, result.Message);
        Assert.Equal(
            [
                "frame", "frame",                     // wait 2
                "frame", "frame", "frame",            // 0.05 s at 60 frames a second
                "pointer 540,900 down", "frame", "pointer 540,900 up", "frame",
                "scroll 540,900 -2.5", "frame",
                "pointer 540,80 down", "frame", "pointer 540,80 up", "frame",
                "key Escape", "frame", "frame",
                "type ab", "frame",
                "shot a.png", "frame",
                "scene Scan", "frame",
                "close",
            ],
            host.Events);
    }

    [Theory]
    [InlineData("wait 1\nexpect ボーナス", "line 2: expect ボーナス", "not on screen")]
    [InlineData("click Nowhere", "line 1: click Nowhere", "no active object named Nowhere")]
    [InlineData("key Hyper", "line 1: key Hyper", "no key named Hyper")]
    [InlineData("scroll Nowhere -1", "line 1: scroll Nowhere -1", "no active object named Nowhere")]
    [InlineData("scene Nowhere", "line 1: scene Nowhere", "no scene named Nowhere")]
    [InlineData("wait 1\n\nwait 10", "line 3: wait 10", "the window was closed")]
    [InlineData("expect a\u0007b\u001b[2J", "line 1: expect ab[2J", "\"ab[2J\" is not on screen")]   // the terminal sees no control characters
    public void The_first_step_that_does_not_hold_is_named(string script, string step, string reason)
    {
        var host = new FakeHost { CloseAfterFrames = 3 };

        var result = Run(host, script);

        Assert.False(result.Succeeded);
        Assert.Contains(step, result.Message);
        Assert.Contains(reason, result.Message);
        Assert.False(result.Message.Any(char.IsControl), result.Message);
    }

    [Fact]
    public void A_screenshot_that_was_not_written_fails_the_step()
    {
        var host = new FakeHost { WriteScreenshots = false };

        var result = Run(host, "screenshot /nowhere/a.png");

        Assert.False(result.Succeeded);
        Assert.Contains("was not written", result.Message);
    }

    [Fact]
    public void An_error_in_the_log_fails_a_run_whose_steps_held()
    {
        var host = new FakeHost { LoggedErrors = 2 };

        var result = Run(host, "wait 1");

        Assert.False(result.Succeeded);
        Assert.Contains("2 error(s)", result.Message);
    }
}
