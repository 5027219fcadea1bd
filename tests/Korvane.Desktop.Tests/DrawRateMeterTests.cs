namespace Korvane.Desktop.Tests;

public sealed class DrawRateMeterTests
{
    [Fact]
    public void The_exit_line_gives_the_frames_drawn_their_rate_and_the_peak_memory()
    {
        var meter = new DrawRateMeter();
        for (var i = 0; i < 150; i++)
        {
            meter.Drew();
        }

        var line = meter.Summary(TimeSpan.FromSeconds(2.5), 200L * 1024 * 1024);

        Assert.Equal("drew 150 frames in 2.5 s: 60.0 frames a second; peak memory 200 MB", line);
    }
}
