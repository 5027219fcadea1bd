using System.Numerics;
using Korvane.Engine.Media;
using Korvane.Engine.Platform;
using Korvane.Engine.Platform.Fakes;
using Korvane.Engine.UI;

namespace Korvane.Engine.Hosting;

/// <summary>
/// The engine without a window, for tests: recording fakes for every platform service, a fixed
/// time step and scripted input. Pointer, key and text input given through its members reaches
/// the frame it runs, through the same hit-testing and UI phase as on the desktop. The fake clock
/// moves with each frame's real time. Every log line from the boot on is captured in
/// <see cref="Log"/>. Dispose it to reset the engine.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly GameLoop _loop;
    private readonly float _deltaTime;
    private readonly string? _ownedDataFolder;
    private readonly HashSet<Key> _keysHeld = new();
    private Vector2 _pointer;
    private bool _pointerHeld;
    private bool _middleHeld;
    private string _typedText = string.Empty;
    private float _scrollDelta;
    private bool _disposed;

    private HeadlessGame(HeadlessOptions options)
    {
        _deltaTime = options.FixedDeltaTime > 0f ? options.FixedDeltaTime : throw new ArgumentOutOfRangeException(nameof(options), "FixedDeltaTime must be above 0.");
        Log = Korvane.Engine.Log.Capture();
        if (options.DataFolder is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "korvane-headless", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedDataFolder);
        }

        FakePaths = new FakeAppPaths(options.DataFolder ?? _ownedDataFolder!);
        FakeCamera = options.Camera;
        FakeNetwork.Reachability = options.Network;
        FakeClock = new FakeClock(options.Clock);
        FakeRandom = new FakeRandomSource(options.RandomSeed);
        _loop = new GameLoop(new EngineServices
        {
            Version = options.Version,
            Ads = FakeAds,
            Notifications = FakeNotifications,
            Share = FakeShare,
            Haptics = FakeHaptics,
            Network = FakeNetwork,
            Urls = FakeUrls,
            Capture = FakeCapture,
            Clock = FakeClock,
            Random = FakeRandom,
            Android = options.Android ?? new UnavailableAndroidBridge(),
            Paths = FakePaths,
            Lifetime = FakeLifetime,
            Audio = Audio,
            Camera = FakeCamera,
        });
        _loop.Ui = new UiSystem();
        foreach (var (name, build) in options.Scenes)
        {
            Scenes.Register(name, build);
        }
    }

    /// <summary>Every log line since the boot.</summary>
    public LogCapture Log { get; }

    /// <summary>The ads service; it initialises and loads at once by default.</summary>
    public FakeAdsService FakeAds { get; } = new();

    /// <summary>Records channels and scheduled notifications.</summary>
    public FakeLocalNotifications FakeNotifications { get; } = new();

    /// <summary>Records share requests.</summary>
    public FakeShareSheet FakeShare { get; } = new();

    /// <summary>Records haptic presets played.</summary>
    public FakeHaptics FakeHaptics { get; } = new();

    /// <summary>The network state; set its reachability to go offline or back online.</summary>
    public FakeNetworkReachability FakeNetwork { get; } = new();

    /// <summary>Records opened addresses.</summary>
    public FakeUrlOpener FakeUrls { get; } = new();

    /// <summary>Records screen captures.</summary>
    public FakeScreenCapture FakeCapture { get; } = new();

    /// <summary>The local clock, moved by every frame; set or advance it to jump in time.</summary>
    public FakeClock FakeClock { get; }

    /// <summary>The engine's random source, seeded from the options; queue values to steer a draw.</summary>
    public FakeRandomSource FakeRandom { get; }

    /// <summary>The data folders.</summary>
    public FakeAppPaths FakePaths { get; }

    /// <summary>Records quit requests.</summary>
    public FakeAppLifetime FakeLifetime { get; } = new();

    /// <summary>The camera devices and the pictures they serve.</summary>
    public FakeCameraBackend FakeCamera { get; }

    /// <summary>The audio backend; plays by the game clock.</summary>
    public HeadlessAudioBackend Audio { get; } = new();

    /// <summary>The loop being driven.</summary>
    public GameLoop Loop => _loop;

    /// <summary>Real seconds per frame.</summary>
    public float FixedDeltaTime => _deltaTime;

    /// <summary>The draw list of the last frame.</summary>
    public DrawList DrawList => _loop.LastDrawList;

    /// <summary>The texts drawn in the last frame.</summary>
    public IEnumerable<string> Texts => _loop.LastDrawList.Texts;

    /// <summary>The scene loaded last; empty before the first load.</summary>
    public string CurrentSceneName => Scenes.ActiveSceneName;

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 PointerPosition => _pointer;

    /// <summary>
    /// Starts the engine with fakes. When <see cref="HeadlessOptions.StartScene"/> is set, it is
    /// loaded and one frame is run, so the scene is built when this returns.
    /// </summary>
    public static HeadlessGame Boot(Action<HeadlessOptions>? configure = null)
    {
        var options = new HeadlessOptions();
        configure?.Invoke(options);
        var game = new HeadlessGame(options);
        if (options.StartScene is { } start)
        {
            game.LoadScene(start);
            game.Step();
        }

        return game;
    }

    /// <summary>Registers a scene builder by name.</summary>
    public void RegisterScene(string name, Action<SceneBuildContext> build) => Scenes.Register(name, build);

    /// <summary>Asks for a scene; like any load, it is built at the end of the next frame.</summary>
    public void LoadScene(string name) => Scenes.Load(name);

    /// <summary>Runs <paramref name="frames"/> frames of the fixed time step.</summary>
    public void Step(int frames = 1)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < frames; i++)
        {
            Tick();
        }
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of real time take (at least one).</summary>
    public void Step(double seconds) => Step(FramesFor(seconds));

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false when <paramref name="maxSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Runs frames until <paramref name="name"/> is the loaded scene; false when <paramref name="maxSeconds"/> ran out first.</summary>
    public bool RunUntilScene(string name, double maxSeconds = 30) => RunUntil(() => CurrentSceneName == name, maxSeconds);

    /// <summary>
    /// Presses and releases the pointer at the centre of the top-most active UI object named
    /// <paramref name="objectName"/>, one frame each. Throws when there is no such object or when
    /// something else would take the press there.
    /// </summary>
    public void Click(string objectName)
    {
        UiRuntime.ApplyLayout();
        var target = FindTopMost(objectName)
            ?? throw new InvalidOperationException($"No active UI object named '{objectName}'.");
        ClickAt(target);
    }

    /// <summary>
    /// Presses and releases the pointer at the centre of <paramref name="target"/>, one frame
    /// each: for one row of a list whose rows share a name. Throws when it is not an active UI
    /// object or when something else would take the press there.
    /// </summary>
    public void Click(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        UiRuntime.ApplyLayout();
        if (!target.ActiveInHierarchy || target.RectTransform is null)
        {
            throw new InvalidOperationException($"'{target.Name}' is not an active UI object.");
        }

        ClickAt(target);
    }

    /// <summary>Moves the pointer to <paramref name="position"/> and holds it down for one frame.</summary>
    public void PointerDown(Vector2 position)
    {
        _pointer = position;
        _pointerHeld = true;
        Step();
    }

    /// <summary>Moves the held (or hovering) pointer to <paramref name="position"/> for one frame.</summary>
    public void PointerMove(Vector2 position)
    {
        _pointer = position;
        Step();
    }

    /// <summary>Moves the pointer to <paramref name="position"/> and releases it for one frame.</summary>
    public void PointerUp(Vector2 position)
    {
        _pointer = position;
        _pointerHeld = false;
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="steps"/> (positive scrolls up) with the pointer at <paramref name="position"/>, for one frame.</summary>
    public void Scroll(Vector2 position, float steps)
    {
        _pointer = position;
        _scrollDelta = steps;
        Step();
    }

    /// <summary>Holds <paramref name="key"/> down for one frame and releases it in the next (two frames).</summary>
    public void PressKey(Key key)
    {
        _keysHeld.Add(key);
        Step();
        _keysHeld.Remove(key);
        Step();
    }

    /// <summary>Holds the middle mouse button down for one frame and releases it in the next (two frames).</summary>
    public void PressMiddleButton()
    {
        _middleHeld = true;
        Step();
        _middleHeld = false;
        Step();
    }

    /// <summary>Commits <paramref name="text"/> in one frame, as typing, a paste or an input method would.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _typedText = text;
        Step();
    }

    /// <summary>Pauses the app, as leaving it or closing the window does.</summary>
    public void Pause() => _loop.Pause(true);

    /// <summary>Resumes the app.</summary>
    public void Resume() => _loop.Pause(false);

    /// <summary>Whether some text drawn in the last frame contains <paramref name="text"/>.</summary>
    public bool HasText(string text) => _loop.LastDrawList.ContainsText(text);

    /// <summary>Destroys every object, resets the engine and removes a temporary data folder.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _loop.Dispose();
        Log.Dispose();
        if (_ownedDataFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedDataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still open in the folder only leaves a temporary folder behind.
            }
        }
    }

    private void ClickAt(GameObject target)
    {
        var center = target.RectTransform!.WorldRect.Center;
        var hit = UiSystem.HitTest(center);
        if (hit is null || !ReachesTarget(hit, target))
        {
            throw new InvalidOperationException(
                $"'{target.Name}' is not hit at its centre {center}: {(hit is null ? "nothing catches the pointer there" : $"'{hit.Name}' covers it")}.");
        }

        PointerDown(center);
        PointerUp(center);
    }

    private static bool ReachesTarget(GameObject hit, GameObject target)
    {
        var handler = UiTree.FindHandler(hit);
        var targetHandler = UiTree.FindHandler(target);
        return targetHandler is not null ? ReferenceEquals(handler, targetHandler) : UiTree.IsAncestorOrSelf(target.Transform, hit.Transform);
    }

    private static GameObject? FindTopMost(string name)
    {
        GameObject? found = null;
        foreach (var canvas in UiRuntime.CanvasesInDrawOrder())
        {
            Search(canvas.Transform, name, ref found);
        }

        return found;
    }

    private static void Search(Transform transform, string name, ref GameObject? found)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        if (gameObject.Name == name && gameObject.RectTransform is not null)
        {
            found = gameObject;
        }

        foreach (var child in transform.Children)
        {
            Search(child, name, ref found);
        }
    }

    private int FramesFor(double seconds) => Math.Max(1, (int)Math.Ceiling((seconds / _deltaTime) - 1e-6));

    private void Tick()
    {
        var snapshot = new InputSnapshot
        {
            PointerPosition = _pointer,
            PointerHeld = _pointerHeld,
            MiddleButtonHeld = _middleHeld,
            ScrollDelta = _scrollDelta,
            TypedText = _typedText,
        };
        snapshot.KeysHeld.UnionWith(_keysHeld);
        _typedText = string.Empty;
        _scrollDelta = 0f;
        FakeClock.Advance(TimeSpan.FromSeconds(_deltaTime));
        _loop.Tick(_deltaTime, snapshot);
    }
}
