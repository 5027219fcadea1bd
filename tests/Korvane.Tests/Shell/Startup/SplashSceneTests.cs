/*
 * Checks the timing of the splash: the version it shows, when a tap may end it, and how it leaves
 * for Home. StartSplash registers the scenes, loads Splash and steps one frame. The tests then
 * follow the animator's state and the current scene against game time, with a few frames of
 * tolerance.
 */
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Home;
using Korvane.Shell;
using Zel;

namespace Korvane.Tests.Shell.Startup;

public sealed class SplashSceneTests
{
    private static HeadlessGame StartSplash()
    {
        var game = TestClock.Boot(options => options.Version = "0.9.1");
        GameScenes.Register();
        // Through the scene manager, so the recorded scene is Splash whatever ran before.
        ZelSceneManager.LoadScene("Splash", isForce: true);
        game.Step();
        return game;
    }

    /// <summary>
    /// Looked up anew at each call, and valid only while Splash is loaded.
    /// </summary>
    private static Animator AnimatorOf() => GameObject.FindFirstObjectOfType<SplashScene>()!.GetComponent<Animator>()!;

    [Fact]
    public void Shows_Ver_and_the_app_version()
    {
        using var game = StartSplash();
        game.Step();

        Assert.True(game.HasText("Ver0.9.1"));
    }

    [Theory]
    [InlineData(0.3, false)]   // too early: the tap is ignored
    [InlineData(0.6, true)]
    public void A_tap_ends_the_splash_only_after_half_a_second(double tapAt, bool endsIt)
    {
        using var game = StartSplash();
        // Leaves out two frames, for the step in StartSplash and the one after the click, so the
        // tap is handled at about tapAt.
        game.Step(seconds: tapAt - (2 * game.FixedDeltaTime));

        game.Click(StartupLayout.SplashClickName);
        game.Step();

        Assert.Equal(endsIt, AnimatorOf().GetCurrentStateInfo(0).IsName(SplashScene.OutState));
        var tappedAt = Time.Now;
        Assert.True(game.RunUntilScene("Home", maxSeconds: 5));
        // A tap that counts leaves only the 0.5 s Out animation. An ignored one at 0.3 s leaves
        // the rest of the 2 s as well: 2.0 - 0.3 + 0.5 = 2.2 s.
        var expected = endsIt ? 0.5 : 2.0 - tapAt + 0.5;
        Assert.InRange(Time.Now - tappedAt, expected - (3 * game.FixedDeltaTime), expected + (3 * game.FixedDeltaTime));
    }

    [Fact]
    public void Untouched_it_plays_Out_after_two_seconds_and_loads_Home_half_a_second_later()
    {
        using var game = StartSplash();
        var startedAt = Time.Now;

        Assert.True(game.RunUntil(() => AnimatorOf().GetCurrentStateInfo(0).IsName(SplashScene.OutState), maxSeconds: 5));
        Assert.InRange(Time.Now - startedAt, 2.0, 2.0 + (2.5 * game.FixedDeltaTime));
        Assert.True(game.RunUntilScene("Home", maxSeconds: 5));

        Assert.InRange(Time.Now - startedAt, 2.5, 2.5 + (4 * game.FixedDeltaTime));
        Assert.Empty(game.Log.Errors);
    }
}
