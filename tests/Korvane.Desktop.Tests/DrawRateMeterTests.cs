/*
 * Feeds DrawRateMeter made-up frame times, so that its summary can be compared word for word.
 */
namespace Korvane.Desktop.Tests;

public sealed class DrawRateMeterTests
{
    [Fact]
    public void The_exit_line_gives_the_rate_of_the_run_and_of_each_scene_and_the_peak_memory()
    {
        var meter = new DrawRateMeter();
        for (var i = 1; i <= 30; i++)
        {
            meter.Drew("Home", TimeSpan.FromSeconds(i / 30.0));
        }
        // Scan runs from 1 s, where Home ended, to 3 s; the last half second counts only for the
        // whole run: 150 / 3.5 = 42.9.
        for (var i = 1; i <= 120; i++)
        {
            meter.Drew("Scan", TimeSpan.FromSeconds(1 + (i / 60.0)));
        }

        var line = meter.Summary(TimeSpan.FromSeconds(3.5), 200L * 1024 * 1024);

        Assert.Equal("drew 150 frames in 3.5 s: 42.9 frames a second; Home 30 in 1.0 s: 30.0; Scan 120 in 2.0 s: 60.0; peak memory 200 MB", line);
    }
}
