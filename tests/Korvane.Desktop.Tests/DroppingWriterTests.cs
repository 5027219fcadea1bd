/*
 * Checks that DroppingWriter passes text on to the writer beneath it until a write fails, and from
 * then on drops everything without throwing. ConsoleLogSink writes through it in both tests, once
 * above a ClosedTerminal that fails each call and once above a StringWriter that keeps the text.
 */
using Korvane.Engine;

namespace Korvane.Desktop.Tests;

public sealed class DroppingWriterTests
{
    /// <summary>A terminal that was closed: every write fails with the error Linux gives (EIO), and is counted.</summary>
    private sealed class ClosedTerminal : TextWriter
    {
        public int Writes { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other overloads end in one of these three, so no way of writing gets past
        /// the failure.
        /// </summary>
        public override void Write(char value) => Fail();

        public override void Write(string? value) => Fail();

        public override void Write(char[] buffer, int index, int count) => Fail();

        public override void Flush() => Fail();

        private void Fail()
        {
            // Counted before the throw, so the number is that of attempts.
            Writes++;
            throw new IOException("Input/output error", 5);
        }
    }

    // The ending's own log line threw on a closed terminal, then Dispose threw again at its line, and the process aborted unsaved.
    [Fact]
    public void The_log_on_a_closed_terminal_never_throws_stops_writing_and_still_counts_errors()
    {
        var terminal = new ClosedTerminal();
        var console = new DroppingWriter(terminal);
        var log = new ConsoleLogSink(console);

        log.Write(new LogEntry(LogLevel.Info, "SIGHUP received: saving and quitting"));
        // One attempt here means the writer gave up at the first failure; the same number at the
        // end means that none of the later calls, Flush included, reached the terminal.
        var writesWhenItFailed = terminal.Writes;
        log.Write(new LogEntry(LogLevel.Error, "savedata file write failed."));
        console.WriteLine($"korvane: the game could not be saved: {42}");
        console.Write(['a', 'b'], 0, 2);
        console.Flush();

        Assert.True(console.Dropping);
        Assert.Equal(1, writesWhenItFailed);
        Assert.Equal(writesWhenItFailed, terminal.Writes);
        // The error entry is counted although its text was dropped; the info entry is not counted.
        Assert.Equal(1, log.Errors);
    }

    [Fact]
    public void A_working_stream_gets_every_line_as_written()
    {
        var file = new StringWriter();
        var console = new DroppingWriter(file);

        new ConsoleLogSink(console).Write(new LogEntry(LogLevel.Warning, "no sound device"));
        console.WriteLine("script: 3 steps held");

        Assert.False(console.Dropping);
        Assert.Equal($"[warning] no sound device{Environment.NewLine}script: 3 steps held{Environment.NewLine}", file.ToString());
    }
}
