namespace Korvane.Desktop.Tests;

public sealed class ScriptParserTests
{
    [Fact]
    public void Each_kind_of_step_is_read_with_its_line()
    {
        var steps = ScriptParser.Parse("""
            # a smoke run
            wait 30
            wait 12 frames
            wait 1.5s
            wait 2 seconds

            click StartButton
            scroll Item List -3
            tap 540 80.5
            key Escape
            type コルヴァーン　です
            screenshot out/a b.png
            expect 1,234 G
            close
            """);

        Assert.Equal(
            new ScriptStep[]
            {
                new ScriptStep.WaitFrames(2, "wait 30", 30),
                new ScriptStep.WaitFrames(3, "wait 12 frames", 12),
                new ScriptStep.WaitSeconds(4, "wait 1.5s", 1.5),
                new ScriptStep.WaitSeconds(5, "wait 2 seconds", 2),
                new ScriptStep.Click(7, "click StartButton", "StartButton"),
                new ScriptStep.Scroll(8, "scroll Item List -3", "Item List", -3f),
                new ScriptStep.Tap(9, "tap 540 80.5", new System.Numerics.Vector2(540f, 80.5f)),
                new ScriptStep.PressKey(10, "key Escape", "Escape"),
                new ScriptStep.TypeText(11, "type コルヴァーン　です", "コルヴァーン　です"),
                new ScriptStep.Screenshot(12, "screenshot out/a b.png", "out/a b.png"),
                new ScriptStep.ExpectText(13, "expect 1,234 G", "1,234 G"),
                new ScriptStep.Close(14, "close"),
            },
            steps);
    }

    [Theory]
    [InlineData("jump 3")]
    [InlineData("wait")]
    [InlineData("wait soon")]
    [InlineData("wait -1")]
    [InlineData("wait 99999 s")]      // longer than any run may take
    [InlineData("click")]
    [InlineData("scroll List")]        // no steps
    [InlineData("scroll -3")]          // no object
    [InlineData("scroll List 0")]      // a turn of nothing is a mistake
    [InlineData("scroll List 1e3")]
    [InlineData("tap 540")]
    [InlineData("tap -1 80")]           // off the canvas
    [InlineData("tap 540 2000")]
    [InlineData("tap -Infinity -Infinity")]   // the number parser takes these whatever its styles
    [InlineData("tap Infinity 80")]
    [InlineData("tap NaN NaN")]
    [InlineData("scroll List -Infinity")]
    [InlineData("scroll List NaN")]
    [InlineData("wait Infinity s")]
    [InlineData("wait NaN s")]
    [InlineData("close now")]
    [InlineData("screenshot out/a\0b.png")]   // no file system takes a NUL in a name
    public void A_bad_line_is_refused_naming_the_line(string line)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("wait 1\n" + line));

        Assert.StartsWith("line 2:", e.Message);
    }
}
