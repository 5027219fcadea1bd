using System.Numerics;
using Korvane.Desktop.Services;
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// The window and its frame loop: input → game frame → draw list → screenshots → swap.
/// Minimising and losing focus are the app's pause. Every way out (the close button, the game's
/// quit, a stop signal, the end of a script) runs one ending: the pause, the scene's save, and a
/// wait for the writer of at most <see cref="GameExit.Wait"/>. A scripted run drives the same
/// frames through <see cref="IScriptHost"/>, with a fixed time step.
/// </summary>
public sealed class DesktopApp : IScriptHost, IDisposable
{
    public const string WindowTitle = "コルヴァーン";
    public const string Version = "1.0.0";

    private readonly DesktopOptions _options;
    private readonly ConsoleLogSink _log;
    private readonly bool _scripted;
    private readonly InputBridge _input = new();
    private readonly DesktopLifetime _lifetime = new();
    private readonly ExitSignals _signals;
    private readonly List<(string Path, Action<bool> Done)> _captures = [];
    private DrawRateMeter? _drawRate;
    private FontBook? _fonts;
    private TextureCache? _textures;
    private DrawListRenderer? _renderer;
    private GameLoop? _loop;
    private IAudioBackend? _audio;
    private CanvasViewport _viewport;
    private ITextMeasurer? _previousMeasurer;
    private bool _windowOpen;
    private bool _closed;
    private bool _paused;

    /// <summary>The app over the signals of its process, which it does not dispose: they must
    /// outlive it, so a signal during the rest of the ending is still held back.</summary>
    public DesktopApp(DesktopOptions options, ConsoleLogSink log, ExitSignals signals)
    {
        _options = options;
        _log = log;
        _signals = signals;
        _scripted = options.ScriptPath is not null;
    }

    public bool IsOpen => _windowOpen && !_closed;

    public bool? ScreenshotWritten { get; private set; }

    public int LoggedErrors => _log.Errors;

    /// <summary>The stop signal that ended the run, or none.</summary>
    public string? StoppedBy { get; private set; }

    /// <summary>Why the ending left the file without the last save, or none when it holds it (or nothing was to be saved).</summary>
    public string? UnsavedReason { get; private set; }

    public void Open()
    {
        Directory.CreateDirectory(_options.DataDirectory);
        DataFolder.CreateOwnerOnly(_options.FilesDirectory);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib cannot make a second window after closing one in the same process (its GL
        // entry points go stale), so the window is made once, taken over when it is already
        // open, and closed only by the program on its way out.
        if (Raylib.IsWindowReady())
        {
            var size = WindowStartup.Fit(_options.Window);
            Raylib.SetWindowSize(size.Width, size.Height);
            Raylib.SetWindowTitle(WindowTitle);
        }
        else
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
            if (WindowStartup.Open(_options.Window, WindowTitle) is { } failure)
            {
                throw new WindowUnavailableException(failure);
            }
        }
        _windowOpen = true;
        Raylib.SetWindowMinSize(135, 240);
        // Escape is the game's back key; it must never close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        _fonts = FontBook.LoadShipped();
        _textures = new TextureCache();
        _renderer = new DrawListRenderer(_fonts, _textures);
        _previousMeasurer = TextMeasurement.Current;
        TextMeasurement.Current = new FontTextMeasurer(_fonts.Layout);
        _audio = RaylibAudioBackend.Open();
        _viewport = CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _drawRate = new DrawRateMeter();
        var notice = new ScreenNotice();
        _loop = new GameLoop(new EngineServices
        {
            Version = Version,
            Lifetime = _lifetime,
            Paths = new DesktopPaths(_options),
            Audio = _audio,
            Camera = DesktopCameraBackend.Create(_options, () => Time.UnscaledNow),
            Capture = new DrawListCapture(_renderer, () => _loop?.LastDrawList ?? DrawList.Empty, () => _viewport.Scale),
            Network = new DesktopNetwork(_options.Offline),
            Urls = new DesktopUrlOpener(notice),
            Haptics = new DesktopHaptics(),
            Ads = new DesktopAdsService(),
            Notifications = new DesktopLocalNotifications(),
            Share = new DesktopShareSheet(_options.DataDirectory, Raylib.SetClipboardText, notice),
        })
        {
            Ui = new UiSystem(),
        };
        ScreenNoticeView.Create(notice);
    }

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void RunUntilClosed()
    {
        while (IsOpen)
        {
            Frame();
        }
    }

    public void Frame()
    {
        if (_closed || _loop is null)
        {
            return;
        }
        if (_signals.Received is { } signal)
        {
            StoppedBy = signal;
            Log.Info($"{signal} received: saving and quitting");
            Close();
            return;
        }
        if (Raylib.WindowShouldClose())
        {
            Close();
            return;
        }
        UpdatePause();
        _viewport = CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var input = _input.Poll(_viewport, readDevices: !_scripted);
        if (!_paused)
        {
            // Long stalls (a dragged window) count as one slow frame, not a jump in game time.
            var delta = _scripted ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), 0.1f);
            _loop.Tick(delta, input);
            (_audio as RaylibAudioBackend)?.Update();
        }
        Raylib.SetTargetFPS(Math.Clamp(Application.TargetFrameRate <= 0 ? 60 : Application.TargetFrameRate, 1, 240));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer!.Render(_loop.LastDrawList, _viewport);
        WriteCaptures();
        Raylib.EndDrawing();
        _drawRate?.Drew(Scenes.ActiveSceneName);
        if (_lifetime.QuitRequested)
        {
            Close();
        }
    }

    private void UpdatePause()
    {
        // A scripted run under a virtual display has no window manager to give it focus.
        var paused = !_scripted && (Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused());
        if (paused != _paused)
        {
            _paused = paused;
            _loop!.Pause(paused);
        }
    }

    private void RequestCapture(string path, Action<bool> done) => _captures.Add((path, done));

    private void WriteCaptures()
    {
        foreach (var (path, done) in _captures)
        {
            var problem = ScreenshotWriter.Write(path);
            if (problem is not null)
            {
                Log.Warning($"the screenshot {PrintableText.Clean(path)} was not written: {PrintableText.Clean(problem)}");
            }
            done(problem is null);
        }
        _captures.Clear();
    }

    public void HoldPointer(Vector2 canvasPoint, bool held) => _input.InjectPointer(canvasPoint, held);

    public void Scroll(Vector2 canvasPoint, float steps) => _input.InjectScroll(canvasPoint, steps);

    public void HoldKey(Key key) => _input.InjectKey(key);

    public void Type(string text) => _input.InjectText(text);

    public bool TryFindClickPoint(string objectName, out Vector2 point, out string reason)
    {
        point = default;
        var target = GameObject.Find(objectName);
        if (target?.RectTransform is not { } rect)
        {
            reason = $"no active UI object named {objectName}";
            return false;
        }
        point = rect.WorldRect.Center;
        var hit = UiSystem.HitTest(point);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target)
            {
                reason = "";
                return true;
            }
        }
        reason = hit is null ? $"nothing takes the pointer at the centre of {objectName}" : $"{hit.Name} covers the centre of {objectName}";
        return false;
    }

    public bool ShowsText(string text) => _loop?.LastDrawList.ContainsText(text) ?? false;

    public bool LoadScene(string sceneName)
    {
        if (!Scenes.IsRegistered(sceneName))
        {
            return false;
        }
        ZelSceneManager.LoadScene(sceneName);
        return true;
    }

    public void RequestScreenshot(string path)
    {
        ScreenshotWritten = null;
        RequestCapture(Path.GetFullPath(path), written => ScreenshotWritten = written);
    }

    /// <summary>The ending: the pause runs, then the scene's save, and the program may quit
    /// once the save is on disk or the wait for it has run out (see <see cref="UnsavedReason"/>).
    /// Runs once, whichever way out comes first.</summary>
    public void Close()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        _signals.EndingStarted();
        if (_loop is null)
        {
            return;
        }
        _loop.Pause(true);
        UnsavedReason = GameExit.SaveForExit();
    }

    public void Dispose()
    {
        if (_drawRate is not null)
        {
            Log.Info(_drawRate.Summary());
        }
        _loop?.Dispose();
        if (_previousMeasurer is not null)
        {
            TextMeasurement.Current = _previousMeasurer;
        }
        (_audio as IDisposable)?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        _windowOpen = false;
    }
}
