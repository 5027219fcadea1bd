/*
 * Follows a cold start through its scenes, Awake, Boot, Splash and Home, and checks the timing and
 * the order of the work in each. ColdStart boots the game, registers the scenes and loads the
 * first one. From there the scenes hand over by themselves while the tests run the clock until a
 * condition or a scene is reached. The game's log is the main witness for steps that leave nothing
 * on screen, so the exact wording of its lines matters here.
 */
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Shell;
using Zel;

namespace Korvane.Tests.Shell.Startup;

public sealed class StartupFlowTests
{
    /// <summary>
    /// The caller's configure runs after the version is set, so it can add devices or override the
    /// options before the game boots.
    /// </summary>
    private static HeadlessGame ColdStart(Action<HeadlessOptions>? configure = null)
    {
        var game = TestClock.Boot(options =>
        {
            options.Version = "2.3.4";
            configure?.Invoke(options);
        });
        GameScenes.Register();
        game.LoadScene(GameScenes.FirstScene);
        game.Step();
        return game;
    }

    [Fact]
    public void Awake_hands_over_to_Boot_half_a_second_after_the_load_holds()
    {
        using var game = ColdStart();
        Assert.Equal("Awake", game.CurrentSceneName);

        var animator = GameObject.FindFirstObjectOfType<AwakeScene>()!.GetComponent<Animator>()!;
        // Written out, with its ideographic space, rather than through the scene's constant.
        Assert.True(game.RunUntil(() => game.HasText("ヨミコミ\u3000カンリョウ！"), maxSeconds: 5));
        Assert.True(animator.GetCurrentStateInfo(0).IsName(AwakeScene.OutState));
        var shownAt = Time.Now;
        Assert.True(game.RunUntilScene("Boot", maxSeconds: 5));

        Assert.InRange(Time.Now - shownAt, 0.5, 0.5 + (2.5 * game.FixedDeltaTime));
        // The load reports its progress from 0.00 and holds at 0.90 until the scene lets it in.
        // That last value must be logged once, not again in each frame of the wait.
        var progress = game.Log.Entries.Where(e => e.Message.StartsWith("Progress => ", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal("Progress => 0.00", progress[0]);
        Assert.Single(progress, line => line == "Progress => 0.90");
        Assert.Equal("Progress => 0.90", progress[^1]);
    }

    [Fact]
    public void Awake_plays_In_after_a_quarter_second_and_starts_the_load_a_quarter_second_later()
    {
        using var game = ColdStart();
        // Taken after ColdStart's first step, so the limits below leave 2.5 frames of room on the
        // late side.
        var startedAt = Time.Now;
        var animator = GameObject.FindFirstObjectOfType<AwakeScene>()!.GetComponent<Animator>()!;

        Assert.True(game.RunUntil(() => animator.GetCurrentStateInfo(0).IsName(AwakeScene.InState), maxSeconds: 5));
        Assert.InRange(Time.Now - startedAt, 0.25, 0.25 + (2.5 * game.FixedDeltaTime));
        // In is playing but the load must not have begun; its first progress line is due a quarter
        // second later, at 0.5 s.
        Assert.False(game.Log.Contains("Progress => 0.00"));

        Assert.True(game.RunUntil(() => game.Log.Contains("Progress => 0.00"), maxSeconds: 5));
        Assert.InRange(Time.Now - startedAt, 0.5, 0.5 + (2.5 * game.FixedDeltaTime));
    }

    [Fact]
    public void The_gauge_fills_with_the_load_and_shows_full_once_it_holds()
    {
        using var game = ColdStart();
        var fill = GameObject.Find("Fill")!.GetComponent<Korvane.Engine.UI.Image>()!;

        // Catches the gauge in the middle of the load, which shows that it follows the progress
        // and does not jump from empty to full.
        Assert.True(game.RunUntil(() => fill.FillAmount is > 0f and < 0.9f, maxSeconds: 5));
        Assert.True(game.RunUntil(() => game.HasText(AwakeScene.FinishedText), maxSeconds: 5));
        // The load itself holds at 0.90, yet the gauge must read full as soon as the finished text
        // is up.
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void Boot_waits_for_consent_and_the_ads_then_logs_each_camera_and_loads_Splash()
    {
        using var game = ColdStart(options =>
        {
            // One camera with no depth camera name and one with a name, so both forms of the log
            // line are covered.
            options.Camera.AddDevice(new WebCamDevice("Back Camera", false, true, null, WebCamKind.WideAngle));
            options.Camera.AddDevice(new WebCamDevice("Depth Camera", true, false, "TrueDepth", WebCamKind.ColorAndDepth));
        });
        Assert.True(game.RunUntilScene("Boot", maxSeconds: 5));
        var bootAt = Time.Now;

        Assert.True(game.RunUntilScene("Splash", maxSeconds: 5));

        Assert.InRange(Time.Now - bootAt, 1.5, 1.5 + (10 * game.FixedDeltaTime));
        var lines = game.Log.Entries.Select(e => e.Message).ToList();
        // Gives the first matching position, or -1 when the line is missing.
        int IndexOf(string line) => lines.FindIndex(l => l == line);
        var consent = IndexOf("ATT状態[0:承認前 1:拒否 2:拒否 3:OK] => 0");
        var answer = IndexOf("ATT最新状況 => 0");
        var notifications = IndexOf("[LocalPushNotificationManager]Initialize()");
        var tracking = IndexOf("SetAdvertiserTrackingEnabled:False");
        var ads = IndexOf("[AdManager]Initialize()");
        var back = IndexOf("Webcam -> name:Back Camera, isAutoFocusPointSupported:True, depthCameraName:, kind:WideAngle ");
        var depth = IndexOf("Webcam -> name:Depth Camera, isAutoFocusPointSupported:False, depthCameraName:TrueDepth, kind:ColorAndDepth ");
        // Only the first position is compared with 0. Each later one must exceed the one before
        // it, so a missing line, at -1, breaks the chain as well. On failure the whole log is
        // printed.
        Assert.True(consent >= 0 && consent < answer && answer < notifications && notifications < tracking && tracking < ads && ads < back && back < depth, string.Join('\n', lines));
        Assert.Equal(2, lines.Count(l => l.StartsWith("Webcam -> ", StringComparison.Ordinal)));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Boot_stays_until_the_ads_service_reports_ready_then_goes_on_the_next_frames()
    {
        using var game = ColdStart();
        // Set while Awake is still running, before Boot initialises the ads.
        game.FakeAds.InitializeAtOnce = false;
        Assert.True(game.RunUntil(() => game.Log.Contains("[AdManager]Initialize()"), maxSeconds: 5));

        // Twice the 1.5 s or so that Boot normally takes, so only the ads can be holding it back.
        game.Step(seconds: 3.0);
        Assert.Equal("Boot", game.CurrentSceneName);

        game.FakeAds.CompleteInitialization();
        game.Step();
        Assert.Equal("Boot", game.CurrentSceneName);   // the cameras are logged first, then Splash is asked for
        game.Step();
        Assert.Equal("Splash", game.CurrentSceneName);
    }

    [Fact]
    public void Boot_keeps_the_system_background_and_popup_layer_for_the_whole_run()
    {
        // Runs through to Home, so an object that was destroyed at any scene change on the way
        // would be missing below.
        using var game = ColdStart();
        Assert.True(game.RunUntilScene("Home", maxSeconds: 10));

        Assert.NotNull(GameObject.FindFirstObjectOfType<Korvane.Data.GameSystem>());
        Assert.NotNull(GameObject.FindFirstObjectOfType<Korvane.Data.SaveDataManager>());
        Assert.NotNull(GameObject.FindFirstObjectOfType<Korvane.Services.AdManager>());
        Assert.NotNull(GameObject.FindFirstObjectOfType<BackGroundManager>());
        Assert.NotNull(GameObject.FindFirstObjectOfType<PopupManager>());
        Assert.NotNull(Korvane.Data.SaveDataManager.SaveData);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(Application.MultiTouchEnabled);
        Assert.True(Application.NeverSleep);
    }

    [Fact]
    public void A_cold_start_reaches_Home_with_the_version_shown_on_the_way()
    {
        using var game = ColdStart();
        Assert.True(game.RunUntilScene("Splash", maxSeconds: 10));
        // One more frame after the scene change, so that the version text has been drawn.
        game.Step();
        Assert.True(game.HasText("Ver2.3.4"));
        var splashAt = Time.Now;

        Assert.True(game.RunUntilScene("Home", maxSeconds: 5));

        // The splash takes 2 s untouched plus 0.5 s for its Out animation, here reached through
        // the real flow and not by loading it directly.
        Assert.InRange(Time.Now - splashAt, 2.5, 2.5 + (4 * game.FixedDeltaTime));
        // ZelSceneManager keeps its own record of the scene, which must agree with the game's.
        Assert.Equal("Home", ZelSceneManager.GetCurrentSceneName());
        Assert.Empty(game.Log.Errors);
    }
}
