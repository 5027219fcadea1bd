/*
 * Drives the real DesktopApp in a window, with the test scene loaded, and checks keys, focus,
 * closing and screenshots. OpenTestScene builds and opens the app; OpenFocusedTestScene also gives
 * the window the keyboard focus for tests that send X events. Nothing moves by itself: the tests
 * call FramesUntil or Frame to advance the app, then look at its text, the captured log, the pause
 * state or the written picture. The bodies run through TestWindow.Run, and each disposes its app
 * before Dispose deletes the data folder.
 */
using Korvane.Engine;
using Raylib_cs;

namespace Korvane.Desktop.Tests;

public sealed class DesktopAppTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("korvane-app-").FullName;
    private readonly ExitSignals _signals = new();

    public void Dispose()
    {
        _signals.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private DesktopApp OpenTestScene(string? script)
    {
        // The data folder is the test's own, and the run is offline without a camera, so only the
        // script differs between tests.
        var options = new DesktopOptions(_data, Path.Combine(_data, "settings.json"), WindowSize.Default, new CameraSource(CameraSourceKind.None, ""),
            Offline: true, TimeService: null, new Dictionary<string, CameraOverride>(), script, TestScene: true);
        var app = new DesktopApp(options, new ConsoleLogSink(TextWriter.Null), _signals);
        app.Open();
        TestScene.Register();
        Scenes.Load(TestScene.Name);
        return app;
    }

    // Without a window manager the keyboard focus goes to the window under the pointer.
    // Real key and focus events need the X test extension and the window in front.
    private DesktopApp OpenFocusedTestScene()
    {
        Fixtures.SkipIf(!FakeXInput.IsAvailable, "the X test extension (libXtst) is not here");
        var app = OpenTestScene(script: null);
        try
        {
            FocusWindow();
            // Both are awaited because the focus change arrives as an event some frames later, and
            // a key sent before it would miss the window.
            Assert.True(FramesUntil(app, () => app.ShowsText("1,234 G") && Raylib.IsWindowFocused()));
            return app;
        }
        catch
        {
            // The caller has no app to dispose yet if the wait fails, so the window is closed here
            // before the error goes on.
            app.Dispose();
            throw;
        }
    }

    private static void FocusWindow()
    {
        var window = Raylib.GetWindowPosition();
        // The window is 540 by 960, so this offset puts the pointer at its middle.
        FakeXInput.MovePointer((int)window.X + 270, (int)window.Y + 480);
        FakeXInput.FocusUnderPointer();
    }

    private static bool FramesUntil(DesktopApp app, Func<bool> condition, int frames = 120)
    {
        // The condition is tested after each frame, so at least one frame runs if the app is open.
        // False means the frames ran out or the app closed; a condition that is never true just
        // runs the given number of frames.
        for (var i = 0; i < frames && app.IsOpen; i++)
        {
            app.Frame();
            if (condition())
            {
                return true;
            }
        }
        return false;
    }

    [SkippableFact]
    public void A_real_Escape_press_is_the_back_key_and_leaves_the_window_open()
    {
        TestWindow.Run(() =>
        {
            using var log = Log.Capture();
            using var app = OpenFocusedTestScene();

            FakeXInput.Escape(down: true);
            var seen = FramesUntil(app, () => app.ShowsText("もどる"));
            // The key is released before any assert, so a failure doesn't leave Escape held down
            // on the display.
            FakeXInput.Escape(down: false);
            FramesUntil(app, () => false, frames: 10);

            Assert.True(seen, "the press reached the game as the back key");
            Assert.True(app.IsOpen, "the window stays open");
            Assert.False(Raylib.WindowShouldClose());
            Assert.False(log.Contains(TestScene.PausedLog));
        });
    }

    [SkippableFact]
    public void Losing_the_focus_pauses_the_game_and_getting_it_back_resumes_it()
    {
        TestWindow.Run(() =>
        {
            using var log = Log.Capture();
            using var app = OpenFocusedTestScene();

            FakeXInput.FocusNothing();
            var paused = FramesUntil(app, () => Application.IsPaused);
            // The app still gets five Frame calls below, but the game's own counter must stand
            // still: a pause stops the game, not the window loop.
            var frameWhilePaused = Time.FrameCount;
            FramesUntil(app, () => false, frames: 5);
            var framesRunWhilePaused = Time.FrameCount - frameWhilePaused;
            FakeXInput.FocusUnderPointer();
            var resumed = FramesUntil(app, () => !Application.IsPaused);

            Assert.True(paused, "focus loss pauses");
            Assert.Equal(0, framesRunWhilePaused);
            Assert.True(resumed, "focus back resumes");
            Assert.True(log.Contains(TestScene.PausedLog));
            Assert.True(log.Contains(TestScene.ResumedLog));
            Assert.True(app.IsOpen);
        });
    }

    [SkippableFact]
    public void Closing_runs_the_pause_then_ends_the_frames()
    {
        TestWindow.Run(() =>
        {
            using var log = Log.Capture();
            using var app = OpenTestScene(script: "scripted");
            Assert.True(FramesUntil(app, () => app.ShowsText("ヨミコミ　カンリョウ！")));

            // Close has to run the pause itself, since the log is checked before another frame is
            // asked for.
            app.Close();

            Assert.False(app.IsOpen);
            Assert.True(log.Contains(TestScene.PausedLog));
            Assert.True(Application.IsPaused);
            app.Frame();   // a frame after the close does nothing
        });
    }

    [SkippableFact]
    public void A_screenshot_asked_for_in_a_frame_is_written_at_its_end()
    {
        TestWindow.Run(() =>
        {
            using var app = OpenTestScene(script: "scripted");
            Assert.True(FramesUntil(app, () => app.ShowsText("1,234 G")));
            var path = Path.Combine(_data, "shots", "scene.png");

            app.RequestScreenshot(path);
            // Null means not written yet: the request is only noted, and the next Frame saves the
            // picture and sets the result.
            Assert.Null(app.ScreenshotWritten);
            app.Frame();

            Assert.True(app.ScreenshotWritten);
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((540, 960), (image.Width, image.Height));
                var background = Raylib.GetImageColor(image, 5, 5);
                Assert.Equal((20, 28, 60), (background.R, background.G, background.B));   // the scene's own background, edge to edge
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [SkippableFact]
    public void The_games_screen_capture_writes_the_canvas_into_the_data_folder_in_the_same_frame()
    {
        TestWindow.Run(() =>
        {
            using var app = OpenTestScene(script: "scripted");
            Assert.True(FramesUntil(app, () => app.ShowsText("1,234 G")));
            var path = Path.Combine(_data, "scr.png");

            // The bare file name is resolved against the data folder, not the current directory.
            ScreenCapture.CaptureScreenshot("scr.png");
            app.Frame();

            Assert.True(File.Exists(path));
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((540, 960), (image.Width, image.Height));
                var top = Raylib.GetImageColor(image, 5, 5);
                Assert.Equal((20, 28, 60), (top.R, top.G, top.B));
                // Counts bright pixels in rows 250 to 299, 27,000 in all. The background's red is
                // 20, so only drawn text passes 200. In a picture saved upside down the heading
                // would lie in rows 660 to 709 and leave this band without it.
                var ink = 0;
                for (var x = 0; x < 540; x++)
                {
                    for (var y = 250; y < 300; y++)
                    {
                        ink += Raylib.GetImageColor(image, x, y).R > 200 ? 1 : 0;
                    }
                }
                Assert.True(ink > 500, "the heading is drawn the right way up, near the top");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }
}
