using Raylib_cs;

namespace Korvane.Desktop.Tests;

/// <summary>A small hidden window for tests that need the graphics context; skips without a display.</summary>
internal sealed class TestWindow : IDisposable
{
    private TestWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "test");
    }

    public static TestWindow Open()
    {
        Skip.If(!DisplayProbe.CanOpenDisplay(), "no display: window tests run under xvfb-run");
        return new TestWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
