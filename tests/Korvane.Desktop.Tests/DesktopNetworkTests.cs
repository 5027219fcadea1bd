/*
 * Checks how DesktopNetwork turns a link lookup, handed in as a delegate, into a reachability
 * answer. The tests pass lambdas that return a fixed value, count their calls, block or throw, so
 * no result depends on the network of the machine. A lookup may run on another thread than the
 * reader, which is why the counters go through Interlocked and Volatile.
 */
using Korvane.Engine.Platform;

namespace Korvane.Desktop.Tests;

public sealed class DesktopNetworkTests
{
    [Theory]
    [InlineData(false, true, NetworkReachability.ViaLocalArea)]
    [InlineData(false, false, NetworkReachability.NotReachable)]
    [InlineData(true, true, NetworkReachability.NotReachable)]      // --offline wins over a working link
    public void Reachability_follows_the_link_unless_offline(bool offline, bool link, NetworkReachability expected)
        => Assert.Equal(expected, new DesktopNetwork(offline, () => link).Reachability);

    [Fact]
    public void The_link_is_looked_up_at_most_once_a_second()
    {
        var lookups = 0;
        var network = new DesktopNetwork(offline: false, () => { Interlocked.Increment(ref lookups); return true; });

        // A hundred reads in a tight loop are expected to end well within the second, so only the
        // first may look up.
        for (var i = 0; i < 100; i++)
        {
            _ = network.Reachability;
        }

        Assert.Equal(1, Volatile.Read(ref lookups));
    }

    [Fact]
    public void A_slow_lookup_never_holds_the_frame_and_its_answer_comes_next()
    {
        using var linkDropped = new ManualResetEventSlim();
        var lookups = 0;
        // With a zero interval each answer is stale at once, so the next read already asks for a
        // new lookup.
        var network = new DesktopNetwork(offline: false, () =>
        {
            // The first lookup answers at once, which gives the later reads an old answer to
            // return while the second is held.
            if (Interlocked.Increment(ref lookups) == 1)
            {
                return true;
            }
            linkDropped.Wait();
            return false;
        }, interval: TimeSpan.Zero);

        Assert.Equal(NetworkReachability.ViaLocalArea, network.Reachability);
        // A read that waited for the held lookup would never end, so the limit only guards against that hang.
        var whileLooking = Fixtures.WithinSeconds(30, () => Enumerable.Range(0, 50).Select(_ => network.Reachability).ToList());
        linkDropped.Set();
        var after = Fixtures.WithinSeconds(10, () =>
        {
            // The released lookup ends in its own time, so its answer is polled for.
            while (network.Reachability != NetworkReachability.NotReachable)
            {
                Thread.Sleep(5);
            }
            return network.Reachability;
        });

        Assert.All(whileLooking, r => Assert.Equal(NetworkReachability.ViaLocalArea, r));
        Assert.Equal(NetworkReachability.NotReachable, after);
    }

    [Fact]
    public void A_lookup_that_throws_counts_as_no_link()
        => Assert.Equal(NetworkReachability.NotReachable, new DesktopNetwork(offline: false, () => throw new IOException("no /proc/net")).Reachability);
}
