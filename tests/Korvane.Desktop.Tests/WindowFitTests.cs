/*
 * Checks that a window too large for the display is shrunk in its own shape, first as plain
 * arithmetic on WindowSize, then by opening DesktopApp on the shared test window. The second test
 * asks for 16384x16384, runs frames until the smaller size shows, and expects one warning naming
 * both sizes.
 */
using Korvane.Engine;
using Raylib_cs;

namespace Korvane.Desktop.Tests;

public sealed class WindowFitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder of its own.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("korvane-fit-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Both sides take the smaller of the two ratios, never above 1, and fractions are dropped:
    /// 1080x1920 on 1920x1080 scales by 0.5625, and 607.5 becomes 607.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]      // fits: untouched
    [InlineData(1280, 1024, 1280, 1024, 1280, 1024)]  // exactly the screen
    [InlineData(16384, 16384, 1280, 1024, 1024, 1024)]
    [InlineData(1080, 1920, 1920, 1080, 607, 1080)]   // a portrait window on a landscape screen keeps its shape
    [InlineData(16384, 120, 8192, 8192, 8192, 60)]    // the GL limit alone
    public void A_window_past_the_display_is_made_smaller_in_the_same_shape(int width, int height, int maxWidth, int maxHeight, int fittedWidth, int fittedHeight)
        => Assert.Equal(new WindowSize(fittedWidth, fittedHeight), new WindowSize(width, height).Within(new WindowSize(maxWidth, maxHeight)));

    [SkippableFact]
    public void A_window_asked_past_the_screen_opens_within_it_with_a_warning()
    {
        TestWindow.Run(() =>
        {
            using var log = Log.Capture();
            var options = new DesktopOptions(_data, Path.Combine(_data, "settings.json"), new WindowSize(16384, 16384), new CameraSource(CameraSourceKind.None, ""),
                Offline: true, TimeService: null, new Dictionary<string, CameraOverride>(), "scripted", TestScene: true);
            using var signals = new ExitSignals();
            // Declared last, so disposed first: the app is gone before the signals it was given
            // and before the log capture ends.
            using var app = new DesktopApp(options, new ConsoleLogSink(TextWriter.Null), signals);
            var screen = (Width: Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Height: Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));

            app.Open();
            // A square is bounded by the shorter side: a 1920x1080 screen gives 1080x1080.
            var side = Math.Min(screen.Width, screen.Height);
            // The new size can take several frames to show. The cap of 600 turns a resize that
            // never comes into a failed assertion instead of a hang.
            for (var frame = 0; frame < 600 && Raylib.GetScreenWidth() != side; frame++)
            {
                app.Frame();
            }

            Assert.Equal((side, side), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            var warning = Assert.Single(log.Warnings);
            Assert.Contains($"the window of 16384x16384 does not fit the display", warning.Message);
            Assert.EndsWith($"made {side}x{side}", warning.Message);
        });
    }
}
