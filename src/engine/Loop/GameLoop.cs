using Korvane.Engine.Media;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine;

/// <summary>
/// Runs frames. One frame: input → start of what became active → collider contacts → updates → UI events → routines →
/// R3 timers and frame work → tweens → animators → late updates → draw list → end of frame
/// (end-of-frame routines, screenshots, destroys, scene changes). Clicks, timers and routines thus run
/// after the scene's update, and what they ask of it is seen in the next frame.
/// Only one loop exists at a time; creating one and disposing it reset the engine's statics.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private readonly EngineFrameProvider _frameProvider = new();
    private readonly EngineTimeProvider _timeProvider = new();
    private readonly FrameProvider _previousFrameProvider;
    private readonly TimeProvider _previousTimeProvider;
    private readonly Action<Exception> _previousErrorHandler;
    private bool _disposed;

    public GameLoop(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        ResetStatics(services);
        _previousFrameProvider = ObservableSystem.DefaultFrameProvider;
        _previousTimeProvider = ObservableSystem.DefaultTimeProvider;
        _previousErrorHandler = ObservableSystem.GetUnhandledExceptionHandler();
        ObservableSystem.DefaultFrameProvider = _frameProvider;
        ObservableSystem.DefaultTimeProvider = _timeProvider;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
        Current = this;
    }

    /// <summary>The running loop, or null.</summary>
    public static GameLoop? Current { get; private set; }

    /// <summary>The UI's event and draw phases; none when null.</summary>
    public IUiSystem? Ui { get; set; }

    /// <summary>The draw list built by the last frame.</summary>
    public DrawList LastDrawList { get; private set; } = DrawList.Empty;

    public EngineFrameProvider FrameProvider => _frameProvider;

    public EngineTimeProvider TimeProvider => _timeProvider;

    /// <summary>Runs one frame of <paramref name="unscaledDeltaSeconds"/> real seconds with this frame's input.</summary>
    public void Tick(float unscaledDeltaSeconds, InputSnapshot input)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(input);
        Time.Advance(MathF.Max(0f, unscaledDeltaSeconds));
        _timeProvider.MoveTo(Time.Now);
        Input.Apply(input);
        WebCam.Poll();
        RunStarts();
        Physics.Step();
        RunUpdates(late: false);
        if (Ui is { } ui)
        {
            Guard(() => ui.ProcessEvents(input));
        }
        Routines.Resume();
        _timeProvider.FireDue();
        _frameProvider.Step();
        Tweens.Advance();
        Animator.AdvanceAll();
        RunUpdates(late: true);
        LastDrawList = Ui is { } drawer ? Safe(drawer.BuildDrawList) ?? DrawList.Empty : DrawList.Empty;
        Routines.ResumeAtEndOfFrame();
        ScreenCapture.TakePending();
        FlushDestroys();
        Scenes.ApplyPending();
        FlushDestroys();
    }

    /// <summary>
    /// Tells every live component that has been created (hidden ones too), then
    /// <see cref="Application.Paused"/>, that the app is paused or resumed.
    /// </summary>
    public void Pause(bool paused)
    {
        if (_disposed || Application.IsPaused == paused)
        {
            return;
        }
        foreach (var component in World.Components.ToArray())
        {
            if (component.IsAlive() && component.IsCreated)
            {
                component.RunPause(paused);
            }
        }
        Application.SetPaused(paused);
    }

    /// <summary>The running app was activated through <paramref name="url"/>: it becomes <see cref="Application.AbsoluteUrl"/> and <see cref="Application.DeepLinkActivated"/> is raised.</summary>
    public void ActivateDeepLink(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!_disposed)
        {
            Application.ActivateDeepLink(url);
        }
    }

    /// <summary>
    /// Destroys every object, the loaded scene's first and the kept ones last, as a scene change
    /// would, so a scene's disable and destroy callbacks still find the app-wide managers; then
    /// resets the engine's statics and R3's defaults.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        var roots = World.Roots.ToArray();
        foreach (var root in roots.Where(root => root.SceneName != Scenes.KeptSceneName))
        {
            root.DestroyNow();
        }
        foreach (var root in roots.Where(root => root.SceneName == Scenes.KeptSceneName))
        {
            root.DestroyNow();
        }
        ObservableSystem.DefaultFrameProvider = _previousFrameProvider;
        ObservableSystem.DefaultTimeProvider = _previousTimeProvider;
        ObservableSystem.RegisterUnhandledExceptionHandler(_previousErrorHandler);
        ResetStatics(new EngineServices());
        // The window's font measurer outlives neither its window nor this loop; the next loop starts headless.
        TextMeasurement.Current = new HeadlessTextMeasurer();
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Applies queued destroys, including those their callbacks queue.</summary>
    internal static void FlushDestroys()
    {
        while (World.PendingDestroy.Count > 0)
        {
            var batch = World.PendingDestroy.ToArray();
            World.PendingDestroy.Clear();
            foreach (var obj in batch)
            {
                switch (obj)
                {
                    case GameObject go:
                        go.DestroyNow();
                        break;
                    case Component component:
                        component.DestroyNow();
                        break;
                }
            }
        }
        World.Components.RemoveAll(c => c._destroyed);
    }

    private static void ResetStatics(EngineServices services)
    {
        World.Reset();
        Routines.Reset();
        Tweens.Reset();
        Physics.Reset();
        Animator.ResetAll();
        Time.Reset();
        Input.Reset();
        Scenes.Reset();
        Application.Reset(services.Version, services.LaunchUrl);
        Platform.Platform.Install(services);
        Audio.Backend = services.Audio;
        WebCam.Reset(services.Camera);
        ScreenCapture.Reset();
        Screen.Reset();
        RenderTexture.Active = null;
    }

    private static void RunStarts()
    {
        // Start callbacks may create and enable more components; those start in this frame too.
        while (World.PendingStart.Count > 0)
        {
            var batch = World.PendingStart.ToArray();
            World.PendingStart.Clear();
            foreach (var component in batch)
            {
                component.RunStart();
            }
        }
    }

    private static void RunUpdates(bool late)
    {
        var components = World.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }
            if (late)
            {
                if (component.HasLateUpdate)
                {
                    component.RunLateUpdate();
                }
            }
            else if (component.HasUpdate)
            {
                component.RunUpdate();
            }
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static T? Safe<T>(Func<T> func) where T : class
    {
        try
        {
            return func();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }
}
