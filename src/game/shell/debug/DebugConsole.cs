/*
 * Samples frame times, log lines and timing totals and shows them in widgets handed over by Bind.
 * Update records the frame time, refreshes the memory figures and reads the toggle key; LateUpdate
 * then works on the panels that are active, with DrawMeasures turning stopwatch totals into pooled
 * rows. The click handlers choose a panel through ShowAlone or switch the root on and off. Widget
 * references stay null until Bind runs, so code that uses them checks for null first. The static
 * methods touch none of this state.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// The developer overlay: frame rate, captured log lines, a one-time text, registered debug
/// buttons and timing measures. In the game it removes its own object as soon as it is created,
/// and its static entry points do nothing, so none of it is ever shown.
/// </summary>
public sealed class DebugConsole : ZelSingleton<DebugConsole>
{
    /// <summary>A gauge colour for measures up to <see cref="TargetMillisecond"/>.</summary>
    public sealed class ColorConfig
    {
        public Color Color = new(1f, 1f, 1f, 1f);
        public float TargetMillisecond;
    }

    private sealed class MeasureEntity
    {
        public Stopwatch StopWatch { get; } = new();

        public double TotalMilliseconds { get; set; }

        public void Reset()
        {
            StopWatch.Reset();
            TotalMilliseconds = 0;
        }
    }

    private sealed class MeasureConfig
    {
        public List<ColorConfig> ColorConfigList = [];

        /// <summary>
        /// Takes the first entry in list order whose target is at least the measured time, so the
        /// list has to run from small to large targets. With targets 5 and 10, 7 ms gets the second
        /// colour, while 12 ms passes both and falls back to the last entry. An empty list gives
        /// white, which also keeps the last-entry lookup from failing.
        /// </summary>
        public Color GetColor(double milliseconds)
        {
            if (ColorConfigList.Count == 0)
            {
                return Color.White;
            }

            foreach (var config in ColorConfigList)
            {
                if (config.TargetMillisecond >= milliseconds)
                {
                    return config.Color;
                }
            }

            return ColorConfigList[^1].Color;
        }
    }

    /// <summary>The kinds of captured log line.</summary>
    public enum ELogKind
    {
        Log,
        Warning,
        Error,
        Assert,
        Exception,
    }

    private const int FrameSamples = 30;

    private Transform? _canvas;
    private GameObject? _root;
    private Text? _fpsText;
    private GameObject? _debugTextRoot;
    private GameObject? _debugOneTimeTextRoot;
    private GameObject? _debugButtonRoot;
    private GameObject? _measureRoot;
    private Text? _debugOneTimeText;
    private Transform? _measureElementRoot;
    private GameObject? _measureElementTemplate;
    private readonly MeasureConfig _measureConfig = new();
    private readonly ZelObjectPool _measurePool = new();
    private readonly StringBuilder _oneTimeTextBuilder = new();
    private readonly List<string> _logTextList = [];
    private readonly Dictionary<string, MeasureEntity> _measureEntityDictionary = [];
    /// <summary>
    /// Latest frame times in seconds, newest at index 0.
    /// </summary>
    private readonly float[] _deltaTimes = new float[FrameSamples];
    private int _frameCount;
    private readonly MemoryUsageChecker _memoryChecker = new();

    public static void AddDebugButton(GameObject? targetObject, string buttonText, Action<DebugConsoleButton>? onPushAction)
    {
    }

    public static void SetDebugFlag(string flagName, bool set)
    {
    }

    public static bool GetDebugFlag(string flagName, bool defaultValue = false) => defaultValue;

    public static void SetDebugInt(string intName, int num)
    {
    }

    public static int GetDebugInt(string intName, int defaultValue = -1) => defaultValue;

    public static void StartMeasure(object? obj, string uniqueName)
    {
    }

    public static void StopMeasure(object? obj, string uniqueName)
    {
    }

    /// <summary>
    /// The action is not invoked, so work that has to happen cannot be passed through here.
    /// </summary>
    public static void Measure(Action? action, object? obj, string uniqueName)
    {
    }

    public static void Log(string text)
    {
    }

    public static void LogOneTime(string text)
    {
    }

    public void SetHideAll()
    {
        _fpsText?.GameObject.SetActive(false);
        _debugTextRoot?.SetActive(false);
        _debugOneTimeTextRoot?.SetActive(false);
        _debugButtonRoot?.SetActive(false);
        _measureRoot?.SetActive(false);
    }

    public void OnClickFPSButton() => ShowAlone(_fpsText?.GameObject);

    public void OnClickLogButton() => ShowAlone(_debugTextRoot);

    public void OnClickOneTimeLogButton() => ShowAlone(_debugOneTimeTextRoot);

    public void OnClickDebugButtonButton() => ShowAlone(_debugButtonRoot);

    public void OnClickMeasureButton() => ShowAlone(_measureRoot);

    public void OnClickHideButton() => _root?.SetActive(false);

    public void OnClickDButton() => ToggleRoot();

    /// <summary>Appends a log line to the log panel; nothing connects it to the engine's log in the game.</summary>
    internal void HandleLog(string text, string stackTrace, ELogKind kind)
    {
        var line = new StringBuilder("[").Append(Platform.Clock.Now.ToString("HH:mm:ss.fff", CultureInfo.CurrentCulture)).Append(']');
        switch (kind)
        {
            case ELogKind.Error or ELogKind.Assert or ELogKind.Exception:
                // These kinds share one branch and print their enum name, so renaming a member
                // changes the log text. The stack trace follows on a new line inside the same red
                // tag.
                line.Append("<color=red>[").Append(kind).Append(']').Append(text).Append('\n').Append(stackTrace).Append("</color>");
                break;
            case ELogKind.Warning:
                line.Append("<color=yellow>[Warning]").Append(text).Append("</color>");
                break;
            default:
                line.Append("[Log]").Append(text);
                break;
        }

        _logTextList.Add(line.ToString());
    }

    /// <summary>
    /// Hands out the live list, so a holder sees it empty once LateUpdate clears it.
    /// </summary>
    internal IReadOnlyList<string> LogLines => _logTextList;

    /// <summary>F1 or the middle mouse button, pressed in this frame, shows or hides the overlay.</summary>
    internal static bool IsToggleInput() => Input.GetKeyDown(Key.F1) || Input.GetMiddleButtonDown();

    internal void Bind(
        Transform? canvas,
        GameObject? root,
        Text? fpsText,
        GameObject? debugTextRoot,
        GameObject? debugOneTimeTextRoot,
        GameObject? debugButtonRoot,
        GameObject? measureRoot,
        Text? debugOneTimeText,
        Transform? measureElementRoot,
        GameObject? measureElementTemplate)
    {
        _canvas = canvas;
        _root = root;
        _fpsText = fpsText;
        _debugTextRoot = debugTextRoot;
        _debugOneTimeTextRoot = debugOneTimeTextRoot;
        _debugButtonRoot = debugButtonRoot;
        _measureRoot = measureRoot;
        _debugOneTimeText = debugOneTimeText;
        _measureElementRoot = measureElementRoot;
        _measureElementTemplate = measureElementTemplate;
    }

    protected override void Awake()
    {
        base.Awake();
        Destroy(GameObject);
    }

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        // A frame with zero delta is left out, so it neither distorts the average nor counts
        // towards the next text update.
        if (deltaTime != 0f)
        {
            // Shifts the window one place and drops the oldest sample; Array.Copy copes with the
            // overlapping ranges.
            Array.Copy(_deltaTimes, 0, _deltaTimes, 1, FrameSamples - 1);
            _deltaTimes[0] = deltaTime;
            // The text is rewritten on each 31st counted frame, when all 30 slots have been
            // filled. For example, 30 frames of 0.02 s sum to 0.6 and give 50.0.
            if (_fpsText is not null && ++_frameCount >= FrameSamples + 1)
            {
                _frameCount = 0;
                _fpsText.Value = "FPS : " + (FrameSamples / _deltaTimes.Sum()).ToString("0.0", CultureInfo.CurrentCulture);
            }
        }

        _memoryChecker.Update();
        // Repeated each frame so that siblings added later do not end up after the overlay.
        _canvas?.SetAsLastSibling();
        if (IsToggleInput())
        {
            ToggleRoot();
        }
    }

    protected override void LateUpdate()
    {
        if (_debugTextRoot is { ActiveSelf: true })
        {
            _logTextList.Clear();
        }

        if (_debugOneTimeText is not null && _debugOneTimeTextRoot is { ActiveSelf: true })
        {
            _debugOneTimeText.Value = _oneTimeTextBuilder.ToString();
        }

        if (_measureRoot is { ActiveSelf: true })
        {
            DrawMeasures();
        }
    }

    /// <summary>
    /// Lists the measures from slowest to fastest, then zeroes them, so each draw shows only the
    /// time gathered since the one before.
    /// </summary>
    private void DrawMeasures()
    {
        foreach (var (name, entity) in _measureEntityDictionary)
        {
            // The current run of a stopwatch that is still going is not in its total yet, so it is
            // stopped, added and reported before the sorting.
            if (entity.StopWatch.IsRunning)
            {
                entity.StopWatch.Stop();
                entity.TotalMilliseconds += entity.StopWatch.Elapsed.TotalMilliseconds;
                // Written with its namespace because plain Log would mean this class's own method.
                Korvane.Engine.Log.Error("計測終了忘れ : " + name);
            }
        }

        var measures = _measureEntityDictionary.OrderByDescending(pair => pair.Value.TotalMilliseconds).ToList();
        if (measures.Count > 0)
        {
            // The largest target stands for a full gauge. Without colour entries it is 0, and
            // SetGaugeParam then leaves the slider alone.
            var max = _measureConfig.ColorConfigList.Count == 0 ? 0f : _measureConfig.ColorConfigList.Max(config => config.TargetMillisecond);
            // Rows from the last draw are disabled first, so the pool can hand them out again
            // instead of growing each frame.
            _measurePool.SetDisableAll();
            foreach (var (name, entity) in measures)
            {
                // Entries stay in the dictionary after a reset, so those that gathered no time are
                // skipped rather than shown as empty rows.
                if (entity.TotalMilliseconds <= 0)
                {
                    continue;
                }

                var element = _measurePool.GetDisabledObjectOrCrete<DebugConsoleMeasureElement>(_measureElementTemplate);
                if (element is null)
                {
                    continue;
                }

                element.Transform.SetParent(_measureElementRoot);
                // Moving each row to the end keeps the sorted order, even when the pool hands rows
                // out in another one.
                element.Transform.SetAsLastSibling();
                element.SetText(entity.TotalMilliseconds.ToString("0.000", CultureInfo.CurrentCulture) + " ms " + name);
                element.SetGaugeParam((float)entity.TotalMilliseconds, max);
                element.SetGaugeColor(_measureConfig.GetColor(entity.TotalMilliseconds));
            }
        }

        foreach (var entity in _measureEntityDictionary.Values)
        {
            entity.Reset();
        }
    }

    /// <summary>
    /// The panels are all off after SetHideAll, so the flip turns the chosen one on, and choosing
    /// it again keeps it on.
    /// </summary>
    private void ShowAlone(GameObject? panel)
    {
        SetHideAll();
        panel?.SetActive(!panel.ActiveSelf);
    }

    private void ToggleRoot() => _root?.SetActive(!_root.ActiveSelf);
}
