/*
 * Checks the text ConsoleLogSink writes for one log entry, caught in a StringWriter: the level
 * prefix, the removal of invisible marks and the length limit.
 */
using Korvane.Engine;

namespace Korvane.Desktop.Tests;

public sealed class ConsoleLogSinkTests
{
    private static string Written(LogEntry entry)
    {
        using var output = new StringWriter();
        var sink = new ConsoleLogSink(output);
        sink.Write(entry);
        return output.ToString();
    }

    [Fact]
    public void A_line_quoting_a_name_with_direction_and_zero_width_marks_is_written_without_them()
        => Assert.Equal("[warning] Camera 'evil' could not be opened.\n",
            Written(new LogEntry(LogLevel.Warning, "Camera '\u202eevil\u200b\u2066' could not be opened.")).ReplaceLineEndings("\n"));

    [Fact]
    public void A_huge_line_is_cut_with_a_mark_and_a_stack_keeps_its_lines()
    {
        var written = Written(new LogEntry(LogLevel.Error, "Screenshot '" + new string('x', 900_000) + "'\n   at A.B()\n   at C.D()")).ReplaceLineEndings("\n");

        var lines = written.Split('\n');
        // The limit leaves out the 8 characters of "[error] " but includes the cut mark, and it
        // applies per line, so the short stack lines survive.
        Assert.Equal("[error] ".Length + ConsoleLogSink.MaxLineLength, lines[0].Length);
        Assert.EndsWith("…", lines[0]);
        Assert.Equal(["   at A.B()", "   at C.D()", ""], lines[1..]);
    }
}
