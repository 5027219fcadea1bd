/*
 * Checks how an address reaches `deeplinkURL`: from the launch address when the component is
 * created, or from a later activation sent through the loop. Each test owns its GameLoop, builds
 * the manager through Start, which also runs one 1/60 s tick, and then drives the loop by hand.
 */
using Korvane.Engine;
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class DeepLinkManagerTests
{
    private static DeepLinkManager Start(GameLoop loop)
    {
        var manager = new GameObject("GameSystem").AddComponent<DeepLinkManager>();
        loop.Tick(1f / 60f, new InputSnapshot());
        return manager;
    }

    [Fact]
    public void A_start_without_an_address_leaves_it_empty_until_the_app_is_activated_through_one()
    {
        using var loop = new GameLoop(new EngineServices());
        var manager = Start(loop);

        Assert.Equal(string.Empty, manager.deeplinkURL);

        loop.ActivateDeepLink("korvane://open?code=4901234");
        Assert.Equal("korvane://open?code=4901234", manager.deeplinkURL);
    }

    [Fact]
    public void The_launch_address_is_recorded_at_creation()
    {
        using var loop = new GameLoop(new EngineServices { LaunchUrl = "korvane://launch" });

        Assert.Equal("korvane://launch", Start(loop).deeplinkURL);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_listens()
    {
        using var loop = new GameLoop(new EngineServices());
        var manager = Start(loop);
        // The tick after Destroy gives the loop a frame to finish the removal before the link
        // arrives. The field stays readable on the destroyed component, so a leftover subscription
        // would show up in it.
        EngineObject.Destroy(manager);
        loop.Tick(1f / 60f, new InputSnapshot());

        loop.ActivateDeepLink("korvane://late");

        Assert.Equal(string.Empty, manager.deeplinkURL);
    }
}
