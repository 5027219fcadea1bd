/*
 * Turns script text into a list of steps without running any. Parse walks the lines, ParseLine
 * chooses the step by its first word, and the tap, scroll and wait helpers check the numbers. The
 * first bad line throws a ScriptException, so a caller gets every step or none. Each step keeps
 * its line number and source text. Whether an object, key or scene of the given name exists is not
 * checked here.
 */
using System.Globalization;
using System.Numerics;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Reads a script: one step a line, "#" starts a comment line.
/// <code>
/// wait 30            (frames; "wait 30 frames" too)
/// wait 1.5s          (seconds of game time; "wait 1.5 s", "wait 2 seconds")
/// click StartButton
/// tap 540 80        (a press at a canvas point, x then y)
/// scroll List -3     (wheel steps over an object; negative rolls toward the end)
/// key Escape
/// type コルヴァーン
/// screenshot out/home.png
/// expect 1,234 G
/// close
/// </code>
/// </summary>
public static class ScriptParser
{
    private const int MaxShownLine = 200;

    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming lets a comment or step be indented, and means a text argument cannot end in
            // blanks.
            var source = lines[i].TrimEnd('\r').Trim();
            if (source.Length == 0 || source.StartsWith('#'))
            {
                continue;
            }
            // Skipped lines still count, so the number is the line's place in the file, starting
            // at 1.
            steps.Add(ParseLine(i + 1, source));
        }
        return steps;
    }

    private static ScriptStep ParseLine(int line, string source)
    {
        // Only a plain space ends the verb; with a tab after it, the whole line is taken as the
        // verb and is unknown.
        var space = source.IndexOf(' ');
        var verb = space < 0 ? source : source[..space];
        var rest = space < 0 ? "" : source[(space + 1)..].Trim();
        // The line is shown as far as it can be read: a binary file must not put control characters on the terminal.
        ScriptException Error(string message) => new($"line {line}: {message}: {PrintableText.Clean(source, MaxShownLine)}");
        // Throws while the step's arguments are being evaluated, so no step is built with an empty
        // one.
        string Required(string what) => rest.Length > 0 ? rest : throw Error($"{verb} needs {what}");

        // Verbs match by exact case. The NUL check must stand before the general screenshot arm,
        // and "close now" fails the guard and ends as an unknown step.
        return verb switch
        {
            "wait" => ParseWait(line, source, Required("a number of frames or seconds"), Error),
            "click" => new ScriptStep.Click(line, source, Required("an object name")),
            "tap" => ParseTap(line, source, Required("a canvas point"), Error),
            "scroll" => ParseScroll(line, source, Required("an object name and wheel steps"), Error),
            "key" => new ScriptStep.PressKey(line, source, Required("a key name")),
            "type" => new ScriptStep.TypeText(line, source, Required("a text")),
            "screenshot" when rest.Contains('\0') => throw Error("a file name cannot hold a NUL"),
            "screenshot" => new ScriptStep.Screenshot(line, source, Required("a file name")),
            "expect" => new ScriptStep.ExpectText(line, source, Required("a text")),
            "scene" => new ScriptStep.LoadScene(line, source, Required("a scene name")),
            "close" when rest.Length == 0 => new ScriptStep.Close(line, source),
            _ => throw Error("unknown step"),
        };
    }

    private static ScriptStep ParseTap(int line, string source, string rest, Func<string, ScriptException> error)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The number style allows no sign or exponent. The edges themselves count as inside, so
        // "tap 1080 1920" passes; the limits repeat the canvas size in CanvasViewport and must
        // change with it.
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var y)
            // The parse takes "-Infinity" whatever the styles say.
            && float.IsFinite(x) && float.IsFinite(y) && x >= 0f && y >= 0f && x <= 1080f && y <= 1920f)
        {
            return new ScriptStep.Tap(line, source, new Vector2(x, y));
        }
        throw error("tap needs a point of the canvas, x from 0 to 1080 and y from 0 to 1920 (tap 540 80)");
    }

    private static ScriptStep ParseScroll(int line, string source, string rest, Func<string, ScriptException> error)
    {
        // Split at the last space, so names may hold spaces: "scroll My List -3" gives "My List"
        // and -3. A lone "-3" has no space and is refused.
        var space = rest.LastIndexOf(' ');
        if (space > 0
            && float.TryParse(rest[(space + 1)..], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var steps)
            && steps != 0f && MathF.Abs(steps) <= 100f)
        {
            return new ScriptStep.Scroll(line, source, rest[..space].TrimEnd(), steps);
        }
        throw error("scroll needs an object name and wheel steps between -100 and 100, not 0 (scroll List -3)");
    }

    private static ScriptStep ParseWait(int line, string source, string amount, Func<string, ScriptException> error)
    {
        // With the spaces gone, "1.5 s" and "1.5s" read the same.
        var text = amount.Replace(" ", "", StringComparison.Ordinal);
        foreach (var unit in new[] { "seconds", "second", "s" })
        {
            // A unit counts only if a number in range is left before it. "30frames" also ends in
            // "s", but "30frame" is no number, so it falls through to the frame count below.
            if (text.EndsWith(unit, StringComparison.Ordinal)
                && double.TryParse(text[..^unit.Length], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                && seconds >= 0 && seconds <= 3600)
            {
                return new ScriptStep.WaitSeconds(line, source, seconds);
            }
        }
        if (text.EndsWith("frames", StringComparison.Ordinal))
        {
            text = text[..^"frames".Length];
        }
        // Digits only, so a negative count or a fraction without a unit is refused, while 0 is
        // accepted. The limit is an hour at 60 frames a second: 3600 × 60 = 216,000. An excessive
        // "4000s" also arrives here, still with its unit, and fails.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames <= 216_000)
        {
            return new ScriptStep.WaitFrames(line, source, frames);
        }
        throw error("wait needs frames (wait 30) or seconds (wait 1.5s), at most an hour");
    }
}
