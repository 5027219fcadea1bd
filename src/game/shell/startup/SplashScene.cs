using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using R3;
using Zel;

namespace Korvane.Home;

/// <summary>Shows the app's version for two seconds (a tap after the first half second cuts it short), then loads Home.</summary>
public sealed class SplashScene : Component
{
    public const string VersionPrefix = "Ver";
    public const string OutState = "Out";

    private const float SkippableAfterSeconds = 0.5f;
    private const float OutSeconds = 0.5f;

    private readonly float _endTime = 2.0f;
    private Text? _versionText;
    private Button? _click;
    private Animator? _animator;
    private int _state;
    private float _timer;

    /// <summary>Set in the scene.</summary>
    public Text? VersionText { get => _versionText; set => _versionText = value; }

    /// <summary>Set in the scene: the area whose tap ends the splash.</summary>
    public Button? Click { get => _click; set => _click = value; }

    /// <summary>Set in the scene, with the state "Out".</summary>
    public Animator? Animator { get => _animator; set => _animator = value; }

    protected override void Awake()
    {
        if (_versionText is not null)
        {
            _versionText.Value = VersionPrefix + Application.Version;
        }
        _click?.OnClick.Subscribe(_ => OnClick()).AddTo(this);
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_state == 0)
        {
            if (_timer > _endTime)
            {
                _animator?.Play(OutState, 0, 0f);
                _state = 1;
                _timer = 0f;
            }
            return;
        }

        // Asked again every frame until the scene changes; the scene manager ignores the repeats.
        if (_timer > OutSeconds)
        {
            ZelSceneManager.LoadScene(nameof(SceneDef.ESceneName.Home));
        }
    }

    private void OnClick()
    {
        if (_timer > SkippableAfterSeconds)
        {
            _timer = _endTime;
        }
    }
}
