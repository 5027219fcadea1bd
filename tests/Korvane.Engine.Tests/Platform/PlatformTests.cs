/*
 * Checks how the services handed to a loop reach the static Application, ScreenCapture and
 * Platform classes, and how the random sources treat their ranges. Most service tests put fakes
 * into EngineServices, build a TestLoop from it, call the static class and then look at the fake.
 * The bridge and random tests need no loop and use their objects directly.
 */
using Korvane.Engine.Platform;
using Korvane.Engine.Platform.Fakes;

namespace Korvane.Engine.Tests.Platform;

public sealed class PlatformTests
{
    [Fact]
    public void A_screenshot_is_written_into_the_data_folder_at_the_end_of_the_frame()
    {
        // A new folder for each run, so a file left by an earlier run cannot satisfy the checks.
        var folder = Path.Combine(Path.GetTempPath(), "korvane-tests", Guid.NewGuid().ToString("N"));
        var capture = new FakeScreenCapture();
        using var loop = new TestLoop(new EngineServices { Capture = capture, Paths = new FakeAppPaths(folder) });
        var path = Path.Combine(folder, "scr.png");

        ScreenCapture.CaptureScreenshot("scr.png");
        // The call only requests the picture; nothing is on disk until the frame has run.
        Assert.False(File.Exists(path));
        loop.Frames(1);

        Assert.Equal([path], capture.Captures);
        Assert.True(File.Exists(path));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_loop_installs_the_services_it_is_given_and_disposing_it_puts_fakes_back()
    {
        var network = new FakeNetworkReachability { Reachability = NetworkReachability.NotReachable };
        var lifetime = new FakeAppLifetime();
        // Disposed by hand and not with using, because the last checks look at the state after
        // disposal.
        var loop = new TestLoop(new EngineServices { Network = network, Lifetime = lifetime, Version = "2.3.4" });

        Application.Quit();
        // The full name is needed: inside this namespace, Platform alone means
        // Korvane.Engine.Tests.Platform.
        Assert.Same(network, Korvane.Engine.Platform.Platform.Network);
        Assert.Equal("2.3.4", Application.Version);
        loop.Dispose();

        Assert.Equal(1, lifetime.QuitCount);
        Assert.NotSame(network, Korvane.Engine.Platform.Platform.Network);
    }

    [Fact]
    public void The_launch_address_and_later_activations_reach_the_application()
    {
        using var loop = new TestLoop(new EngineServices { LaunchUrl = "korvane://start" });
        var seen = new List<string>();
        // The launch address is read from AbsoluteUrl, while later activations also raise this
        // event. That is why seen holds only the second address.
        Application.DeepLinkActivated += seen.Add;
        Assert.Equal("korvane://start", Application.AbsoluteUrl);

        loop.Loop.ActivateDeepLink("korvane://again");

        Assert.Equal(["korvane://again"], seen);
        Assert.Equal("korvane://again", Application.AbsoluteUrl);
    }

    [Fact]
    public void Off_android_the_bridge_says_it_is_not_available()
    {
        var bridge = new UnavailableAndroidBridge();

        Assert.False(bridge.IsAvailable);
        Assert.Throws<PlatformNotSupportedException>(() => bridge.FindClass("android.os.Build$VERSION"));
    }

    /// <summary>
    /// Both sources must agree, so code tested with the fake meets the same edge behaviour as with
    /// the real one. Range(5, 2) gives 5; the bounds are neither swapped nor refused.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]    // an empty range gives its minimum
    [InlineData(5, 2)]
    public void Integer_ranges_without_room_give_their_minimum(int min, int max)
    {
        Assert.Equal(min, new SystemRandomSource().Range(min, max));
        Assert.Equal(min, new FakeRandomSource().Range(min, max));
    }

    [Fact]
    public void Random_integers_stay_below_their_exclusive_maximum()
    {
        var random = new SystemRandomSource();

        // With 2000 draws from three values, missing one by chance is practically impossible, and
        // a single 3 would make the set differ.
        var values = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();

        Assert.Equal([0, 1, 2], values.Order());
    }

    [Fact]
    public void Queued_random_values_come_out_in_order_and_within_range()
    {
        var random = new FakeRandomSource();
        // 99 lies outside 0 to 10 and is brought down to 9, the largest value allowed. The
        // fraction is scaled into the range: 10 + 0.5 × (20 - 10) = 15.
        random.EnqueueInts(7, 99);
        random.EnqueueFractions(0.5f);

        Assert.Equal(7, random.Range(0, 10));
        Assert.Equal(9, random.Range(0, 10));
        Assert.Equal(15f, random.Range(10f, 20f));
    }
}
