using System.Globalization;
using System.Numerics;
using Korvane.Engine;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Runs a script's steps against a host, a frame at a time. The run fails at the first step
/// that does not hold, naming it, and at the end if the log holds an error.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptHost host, double framesPerSecond = 60)
{
    public ScriptResult Run()
    {
        foreach (var step in steps)
        {
            var failure = RunStep(step);
            if (failure is not null)
            {
                // The step's line and the text it looked for come from the file.
                return new ScriptResult(false, PrintableText.Clean($"step {step.Describe()} failed: {failure}"));
            }
        }
        if (host.LoggedErrors > 0)
        {
            return new ScriptResult(false, $"every step held, but the log holds {host.LoggedErrors} error(s)");
        }
        return new ScriptResult(true, $"{steps.Count} steps held");
    }

    private string? RunStep(ScriptStep step)
    {
        switch (step)
        {
            case ScriptStep.WaitFrames wait:
                return Frames(wait.Frames);
            case ScriptStep.WaitSeconds wait:
                return Frames((int)Math.Round(wait.Seconds * framesPerSecond));
            case ScriptStep.Click click:
                if (!host.TryFindClickPoint(click.ObjectName, out var point, out var reason))
                {
                    return reason;
                }
                return Press(point);
            case ScriptStep.Tap tap:
                return Press(tap.Point);
            case ScriptStep.Scroll scroll:
                if (!host.TryFindClickPoint(scroll.ObjectName, out var over, out var missing))
                {
                    return missing;
                }
                host.Scroll(over, scroll.Steps);
                return Frames(1);
            case ScriptStep.PressKey press:
                if (!Enum.TryParse<Key>(press.KeyName, ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
                {
                    return $"no key named {press.KeyName}";
                }
                host.HoldKey(key);
                // One frame down, one up, so the next press of the same key is a new one.
                return Frames(1) ?? Frames(1);
            case ScriptStep.TypeText type:
                host.Type(type.Text);
                return Frames(1);
            case ScriptStep.Screenshot shot:
                host.RequestScreenshot(shot.Path);
                var ran = Frames(1);
                return ran ?? (host.ScreenshotWritten == true ? null : $"the screenshot {shot.Path} was not written");
            case ScriptStep.ExpectText expect:
                return host.ShowsText(expect.Text) ? null : $"\"{expect.Text}\" is not on screen";
            case ScriptStep.LoadScene load:
                return host.LoadScene(load.SceneName) ? Frames(1) : $"there is no scene named {load.SceneName}";
            case ScriptStep.Close:
                host.Close();
                return null;
            default:
                return string.Create(CultureInfo.InvariantCulture, $"unknown step {step.GetType().Name}");
        }
    }

    // Down for one frame, up for the next, as a quick tap of a finger.
    private string? Press(Vector2 point)
    {
        host.HoldPointer(point, held: true);
        var pressed = Frames(1);
        host.HoldPointer(point, held: false);
        return pressed ?? Frames(1);
    }

    private string? Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!host.IsOpen)
            {
                return "the window was closed";
            }
            host.Frame();
        }
        return null;
    }
}
