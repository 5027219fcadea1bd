using System.Collections;
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using R3;
using Zel;

namespace Korvane.Shell;

/// <summary>The first scene: loads Boot in the background behind a progress gauge and lets it in once the load holds.</summary>
public sealed class AwakeScene : Component
{
    public const string FinishedText = "ヨミコミ　カンリョウ！";
    public const string InState = "In";
    public const string OutState = "Out";

    // The engine holds a background load at 0.9 until its activation is allowed.
    private const float FinishedProgress = 0.89f;
    private const float StepSeconds = 0.25f;
    private const float ActivationDelaySeconds = 0.5f;

    private ZelGauge? _gauge;
    private Text? _text;
    private Animator? _animator;

    /// <summary>Set in the scene.</summary>
    public ZelGauge? Gauge { get => _gauge; set => _gauge = value; }

    /// <summary>Set in the scene.</summary>
    public Text? Text { get => _text; set => _text = value; }

    /// <summary>Set in the scene, with the states "In" and "Out".</summary>
    public Animator? Animator { get => _animator; set => _animator = value; }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(StepSeconds);
        _animator?.Play(InState, 0, 0f);
        yield return new WaitForSeconds(StepSeconds);
        var load = ZelSceneManager.LoadSceneAsync(nameof(SceneDef.ESceneName.Boot));
        load.AllowSceneActivation = false;
        Observable.EveryValueChanged(load, operation => operation.Progress)
            .Subscribe(progress => OnProgress(load, progress))
            .AddTo(this);
    }

    private void OnProgress(SceneLoadOperation load, float progress)
    {
        Log.Info("Progress => " + progress.ToString("0.00", CultureInfo.InvariantCulture));
        _gauge?.SetParam(progress, 1f);
        if (progress < FinishedProgress)
        {
            return;
        }

        _gauge?.SetParam(1f, 1f);
        if (_text is not null)
        {
            _text.Value = FinishedText;
        }
        _animator?.Play(OutState, 0, 0f);
        Observable.Timer(TimeSpan.FromSeconds(ActivationDelaySeconds))
            .Subscribe(_ => load.AllowSceneActivation = true)
            .AddTo(this);
    }
}
