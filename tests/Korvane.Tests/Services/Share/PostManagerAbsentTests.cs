/*
 * Checks that PostManager's static calls are harmless when no such component exists: the capture
 * callback is not run, and nothing is shared, captured or logged as an error.
 */
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class PostManagerAbsentTests
{
    [Fact]
    public void Without_a_manager_the_static_calls_do_nothing()
    {
        using var game = TestClock.Boot();
        bool called = false;

        PostManager.ExecScreenShot(_ => called = true);
        PostManager.PostTwieetScreenShotHome();
        game.Step(10);

        Assert.False(called);
        Assert.Empty(game.FakeShare.Shares);
        Assert.Empty(game.FakeCapture.Captures);
        Assert.Empty(game.Log.Errors);
    }
}
