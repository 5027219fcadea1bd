/*
 * Checks HeadlessGame, which runs a whole game without a window and lets a test drive it through
 * clicks, keys, typed text, pauses and steps of time. Most tests boot a game, build UI or a small
 * watcher component, send input, step frames and read back what arrived. Engine settings such as
 * the time scale and the platform services are static, so each game is held in a using statement
 * and must be disposed before another starts. The watchers at the bottom count what reaches a
 * component in each frame.
 */
using System.Numerics;
using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Engine.Platform;
using EnginePlatform = Korvane.Engine.Platform.Platform;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.Hosting;

public sealed class HeadlessGameTests
{
    [Fact]
    public void Boot_builds_the_start_scene_and_click_goes_through_the_scene_ui()
    {
        using var game = HeadlessGame.Boot(options =>
        {
            options.Scenes["Title"] = _ =>
            {
                var canvas = UiBuilder.Root();
                var start = UiBuilder.TextButton(canvas.Transform, "StartButton", "はじめる", Placement.Centered(400f, 120f), Color.White);
                start.OnClick.Subscribe(_ => Scenes.Load("Home"));
            };
            options.Scenes["Home"] = _ => UiBuilder.Label(UiBuilder.Root().Transform, "Welcome", "ホーム", Placement.Fill);
            options.StartScene = "Title";
        });

        // The start scene is already built when Boot returns; no step is needed for it.
        Assert.Equal("Title", game.CurrentSceneName);
        game.Step();
        Assert.True(game.HasText("はじめる"));
        game.Click("StartButton");

        // The click only requests the scene, so frames have to run before Home is there.
        Assert.True(game.RunUntilScene("Home", maxSeconds: 1));
        game.Step();
        // The exact list also proves that the text of the Title scene is gone.
        Assert.Equal(["ホーム"], game.Texts.ToList());
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.001, 1)] // never less than one frame
    public void Step_by_seconds_runs_whole_frames_of_the_fixed_step(double seconds, int frames)
    {
        using var game = HeadlessGame.Boot();
        var start = Time.FrameCount;

        game.Step(seconds);

        Assert.Equal(frames, Time.FrameCount - start);
    }

    [Fact]
    public void Disposing_resets_the_statics_that_a_test_or_the_desktop_set()
    {
        // The inner block ends the first game before the checks. The values set in it are
        // process-wide and would otherwise carry over into whatever runs next.
        using (var game = HeadlessGame.Boot())
        {
            Time.TimeScale = 3f;
            Application.TargetFrameRate = 30;
            Scenes.Register("Left", _ => { });
            RenderTexture.Active = new RenderTexture(2, 2);
            TextMeasurement.Current = new FixedMeasurer();
        }

        // The statics are read with a new loop in place, as the next test would find them.
        using var next = new GameLoop(new EngineServices());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(Scenes.IsRegistered("Left"));
        Assert.Null(RenderTexture.Active);
        // Checks the type, so the FixedMeasurer set above must have been replaced by the headless
        // default.
        Assert.IsType<HeadlessTextMeasurer>(TextMeasurement.Current);
    }

    [Fact]
    public void RunUntil_reports_a_condition_that_never_came()
    {
        using var game = HeadlessGame.Boot(options => options.FixedDeltaTime = 0.1f);
        var start = Time.FrameCount;

        Assert.False(game.RunUntil(() => false, maxSeconds: 1));
        // One second at 0.1 per frame is 10 frames, after which the call gives up and returns
        // false instead of throwing.
        Assert.Equal(10, Time.FrameCount - start);
        // Frame start + 12 is two frames away by now, so the time limit has to count from this
        // call and not from the boot.
        Assert.True(game.RunUntil(() => Time.FrameCount >= start + 12, maxSeconds: 1));
    }

    [Fact]
    public void Click_on_a_missing_or_hidden_object_throws()
    {
        using var game = HeadlessGame.Boot();
        var canvas = UiBuilder.Root();
        var button = UiBuilder.TextButton(canvas.Transform, "Ok", "OK", Placement.Centered(200f, 100f), Color.White);
        button.GameObject.SetActive(false);
        game.Step();

        // The button exists but is hidden, and the search by name treats it like a missing one.
        // Throwing makes a wrong click fail at its own line and not at a later check.
        Assert.Contains("No active UI object", Assert.Throws<InvalidOperationException>(() => game.Click("Ok")).Message);
        Assert.Throws<InvalidOperationException>(() => game.Click("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => game.Click(button.GameObject));
    }

    [Fact]
    public void Click_picks_the_top_most_of_objects_with_the_same_name()
    {
        using var game = HeadlessGame.Boot();
        // The popup canvas is made first but has the higher sort order, so picking by creation
        // order would click the scene's button. The two buttons do not overlap, so the choice is
        // made between names and not between positions.
        var popups = UiBuilder.Root("Popups", sortOrder: 10);
        var scene = UiBuilder.Root("Scene");
        var clicked = new List<string>();
        UiBuilder.TextButton(popups.Transform, "Close", "閉じる", Placement.At(0f, 0f, 200f, 100f), Color.White)
            .OnClick.Subscribe(_ => clicked.Add("popup"));
        UiBuilder.TextButton(scene.Transform, "Close", "閉じる", Placement.At(500f, 500f, 200f, 100f), Color.White)
            .OnClick.Subscribe(_ => clicked.Add("scene"));
        game.Step();

        game.Click("Close");

        Assert.Equal(["popup"], clicked);
    }

    [Fact]
    public void Click_finds_rows_added_to_a_list_since_the_last_frame_by_name_or_object()
    {
        using var game = HeadlessGame.Boot();
        var list = UiBuilder.ScrollList(UiBuilder.Root().Transform, "List", Placement.At(0f, 100f, 1080f, 1000f));
        game.Step();
        var clicked = new List<int>();
        var rows = new List<Button>();
        for (var i = 0; i < 3; i++)
        {
            // A copy for each turn of the loop. The lambdas would otherwise share i and all report
            // 3.
            var row = i;
            rows.Add(UiBuilder.TextButton(list.Content, i == 2 ? "Last" : "Row", "行", Placement.TopBand(200f), Color.White));
            rows[i].OnClick.Subscribe(_ => clicked.Add(row));
        }

        // No frame has run since the rows were added, so the click itself has to work with rows
        // that the last frame did not lay out.
        game.Click("Last");
        game.Click(rows[0].GameObject);
        // Two rows are called "Row"; the one added later counts as the top-most, so row 1 is
        // clicked.
        game.Click("Row");

        Assert.Equal([2, 0, 1], clicked);
    }

    [Fact]
    public void A_pressed_key_is_down_for_exactly_one_frame()
    {
        using var game = HeadlessGame.Boot();
        var watcher = new GameObject("Watcher").AddComponent<BackKeyWatcher>();

        game.PressKey(Key.Escape);
        // Runs on past the frame of the press, so a key that stayed down would be counted more
        // than once.
        game.Step(3);

        Assert.Equal(1, watcher.Presses);
    }

    [Fact]
    public void Typed_text_is_committed_for_one_frame()
    {
        using var game = HeadlessGame.Boot();
        var watcher = new GameObject("Watcher").AddComponent<TextWatcher>();

        game.TypeText("ab");
        game.Step();

        Assert.Equal(["ab"], watcher.Commits);
    }

    [Fact]
    public void Pause_and_resume_reach_components_once_each()
    {
        using var game = HeadlessGame.Boot();
        var watcher = new GameObject("Watcher").AddComponent<PauseWatcher>();
        game.Step();

        game.Pause();
        // A second pause in a row is ignored; otherwise Calls would hold true twice.
        game.Pause();
        Assert.True(Application.IsPaused);
        game.Resume();

        Assert.Equal([true, false], watcher.Calls);
    }

    [Fact]
    public void The_log_is_captured_from_the_boot_on()
    {
        // Booting with an unknown start scene does not throw. The error is in the log and no scene
        // is active, so the name is empty.
        using var game = HeadlessGame.Boot(options => options.StartScene = "Missing");

        Assert.Contains(game.Log.Errors, e => e.Message.Contains("Missing", StringComparison.Ordinal));
        Assert.Equal("", game.CurrentSceneName);
    }

    [Fact]
    public void A_temporary_data_folder_is_made_and_removed_but_a_given_one_is_kept()
    {
        string folder;
        using (var game = HeadlessGame.Boot())
        {
            folder = Application.PersistentDataPath;
            Assert.True(Directory.Exists(folder));
            // Leaves a file behind, so the removal has to cope with a folder that is not empty.
            File.WriteAllText(Path.Combine(folder, "save.sv"), "x");
        }

        Assert.False(Directory.Exists(folder));

        // The caller owns a folder that it passes in. The game must leave it alone, and the test
        // deletes it in the finally block even when a check fails.
        var given = Directory.CreateTempSubdirectory("korvane-given").FullName;
        try
        {
            using (HeadlessGame.Boot(options => options.DataFolder = given))
            {
                Assert.Equal(given, Application.PersistentDataPath);
            }

            Assert.True(Directory.Exists(given));
        }
        finally
        {
            Directory.Delete(given, recursive: true);
        }
    }

    [Fact]
    public void The_platform_services_are_the_games_fakes_and_follow_the_options()
    {
        var camera = new FakeCameraBackend().AddDevice(new WebCamDevice("Back", false, true, null, WebCamKind.WideAngle));
        using var game = HeadlessGame.Boot(options =>
        {
            options.Camera = camera;
            options.Network = NetworkReachability.NotReachable;
        });

        // The platform statics must be the very instances the game exposes, or a test would set up
        // one fake while the code under test talks to another.
        Assert.Same(game.FakeAds, EnginePlatform.Ads);
        Assert.Same(game.FakeNotifications, EnginePlatform.Notifications);
        Assert.Same(game.FakeShare, EnginePlatform.Share);
        Assert.Same(game.FakeUrls, EnginePlatform.Urls);
        Assert.Same(game.FakeCapture, EnginePlatform.Capture);
        Assert.Same(game.FakeRandom, EnginePlatform.Random);
        // A camera given in the options is used itself, so devices added before the boot are
        // visible.
        Assert.Same(camera, game.FakeCamera);
        Assert.Equal(["Back"], WebCam.Devices.Select(d => d.Name).ToList());
        Assert.Equal(NetworkReachability.NotReachable, EnginePlatform.Network.Reachability);
        Assert.False(EnginePlatform.Android.IsAvailable);
        // Only records the request, so the test process goes on running.
        Application.Quit();
        Assert.True(game.FakeLifetime.QuitRequested);
    }

    [Fact]
    public void The_clock_moves_with_the_frames_real_time()
    {
        var start = new DateTime(2027, 3, 4, 23, 59, 30, DateTimeKind.Local);
        using var game = HeadlessGame.Boot(options => options.Clock = start);
        // Doubles game time to show that the clock ignores the scale: 60 seconds of frames move it
        // by 60, not 120.
        Time.TimeScale = 2f;

        game.Step(seconds: 60.0);

        // The clock goes from 23:59:30 to 00:00:30 on the next day. The tolerance takes up
        // rounding gathered over thousands of small steps.
        Assert.Equal(start.AddSeconds(60), EnginePlatform.Clock.Now, TimeSpan.FromMilliseconds(1));
        // Moves the clock by itself, without running any frames.
        game.FakeClock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(start.AddSeconds(60).AddHours(2), EnginePlatform.Clock.Now, TimeSpan.FromMilliseconds(1));
    }

    private sealed class BackKeyWatcher : Component
    {
        public int Presses { get; private set; }

        protected override void Update()
        {
            // Counts every frame in which the key is reported as down, not each press, so a report
            // lasting two frames would give 2.
            if (Input.BackKeyDown)
            {
                Presses++;
            }
        }
    }

    private sealed class TextWatcher : Component
    {
        public List<string> Commits { get; } = [];

        protected override void Update()
        {
            // The text is empty in frames without typing, and those are skipped so that Commits
            // holds one entry per frame with text.
            if (Input.TypedText.Length > 0)
            {
                Commits.Add(Input.TypedText);
            }
        }
    }

    private sealed class PauseWatcher : Component
    {
        public List<bool> Calls { get; } = [];

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Five characters at size 10 measure 50 by 10, whatever the letters are.
        /// </summary>
        public Vector2 Measure(string text, float size) => new(text.Length * size, size);
    }
}
