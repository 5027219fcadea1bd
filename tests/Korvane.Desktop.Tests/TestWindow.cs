using Raylib_cs;

namespace Korvane.Desktop.Tests;

/// <summary>
/// The one window of the test process, for tests that need the graphics context; skips without
/// a display. raylib cannot open a window again after closing one, so it stays open until the
/// process ends, and each test gets it back at the default size.
/// </summary>
internal sealed class TestWindow : IDisposable
{
    private static readonly Lock t_lock = new();

    private TestWindow()
    {
    }

    public static TestWindow Open(int width = 540, int height = 960)
    {
        Skip.If(!DisplayProbe.CanOpenDisplay(), "no display: window tests run under xvfb-run");
        lock (t_lock)
        {
            if (!Raylib.IsWindowReady())
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.InitWindow(width, height, "test");
            }
        }
        Resize(width, height);
        return new TestWindow();
    }

    /// <summary>Resizes and lets the window see its new size before drawing.</summary>
    public static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 30 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    public void Dispose() => Resize(540, 960);
}
