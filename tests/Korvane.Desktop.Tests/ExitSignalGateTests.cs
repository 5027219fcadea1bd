namespace Korvane.Desktop.Tests;

public sealed class ExitSignalGateTests
{
    /// <summary>Timestamps that move only when the test says so.</summary>
    private sealed class ManualTimestamps : TimeProvider
    {
        public long Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now;

        public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds).Ticks;
    }

    // A closing terminal sends SIGHUP and SIGTERM together: the second killed the ending of the first, unsaved.
    [Theory]
    [InlineData(false, 0.01, true)]
    [InlineData(false, 9.9, true)]
    [InlineData(false, 10.0, false)]   // an ending that has run this long no longer answers
    [InlineData(true, 0.01, true)]     // the close button began the ending
    [InlineData(true, 9.9, true)]
    [InlineData(true, 10.0, false)]
    public void Signals_during_the_ending_are_held_back_until_it_has_run_10_s(bool closedFirst, double secondsLater, bool held)
    {
        var time = new ManualTimestamps();
        var gate = new ExitSignalGate(time);
        if (closedFirst)
        {
            gate.EndingStarted();
        }
        else
        {
            Assert.True(gate.Hold("SIGHUP"));
        }

        time.Advance(secondsLater);
        var second = gate.Hold("SIGTERM");
        var third = gate.Hold("SIGINT");

        Assert.Equal((held, held), (second, third));
        Assert.Equal(closedFirst ? null : "SIGHUP", gate.Received);
    }

    [Fact]
    public void A_first_signal_long_after_the_start_is_taken_for_the_ending()
    {
        var time = new ManualTimestamps();
        var gate = new ExitSignalGate(time);
        time.Advance(3600);

        Assert.True(gate.Hold("SIGTERM"));
        Assert.Equal("SIGTERM", gate.Received);
    }
}
