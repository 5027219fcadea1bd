using System.Diagnostics;
using System.Runtime.InteropServices;
using Korvane.Testing;

namespace Korvane.Desktop.Tests;

public sealed class DisplayConnectionTests
{
    // An X server resets when its last client leaves and refuses connections until it is done;
    // the window library's own open came right after such a check, and now and then failed.
    [SkippableFact]
    public void A_server_resetting_after_its_last_client_left_is_waited_for()
    {
        using var server = PrivateXServer.Start();
        var opened = 0;
        for (var i = 0; i < 60; i++)
        {
            using var connection = DisplayConnection.Open(server.Name, TimeSpan.FromSeconds(10));
            Assert.True(connection is not null, $"open {i + 1} of {server.Name} failed after {opened} that worked");
            opened++;
        }
    }

    // Patience measured on the wall clock gave up at once when the clock jumped ahead, and tried for ever when it jumped back.
    [SkippableTheory]
    [InlineData(3600)]
    [InlineData(-86400)]
    public void The_patience_for_a_display_keeps_its_length_whatever_the_wall_clock_does(int stepSeconds)
    {
        Fixtures.SkipIf(!NativeLibrary.TryLoad("libX11.so.6", out _), "libX11 is not here");
        var patience = TimeSpan.FromSeconds(0.5);
        var number = Enumerable.Range(4000, 1000).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var nowhere = $":{number}";

        var waited = Stopwatch.StartNew();
        var opened = true;
        var trying = new Thread(() =>
        {
            using var connection = DisplayConnection.Open(nowhere, patience, new SteppingWallClock(TimeSpan.FromSeconds(stepSeconds)));
            opened = connection is not null;
        })
        { IsBackground = true };
        trying.Start();
        var ended = trying.Join(TimeSpan.FromSeconds(60));
        waited.Stop();

        Assert.True(ended, "the tries did not end");
        Assert.False(opened);
        Assert.True(waited.Elapsed >= patience, $"gave up after {waited.Elapsed.TotalSeconds:0.000} s");
    }
}
