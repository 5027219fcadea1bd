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
        var network = new DesktopNetwork(offline: false, () => { lookups++; return true; });

        for (var i = 0; i < 100; i++)
        {
            _ = network.Reachability;
        }

        Assert.Equal(1, lookups);
    }
}
