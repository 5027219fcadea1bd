using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using R3;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// The button of the whole game: publishes its clicks, plays its own sound after the subscribers
/// have run, shows its pressed state through the animator bool "OnPress", greys out when not
/// interactable, and can repeat its click silently while held.
/// </summary>
public sealed class UIBasicButton : UIBasic
{
    public const string OnPressParameter = "OnPress";

    // Far below a frame: lets a wait of a whole number of frames (0.1 s at 60 per second) end
    // on its last frame, which float rounding of the frame time would otherwise push one later.
    private const float HoldTolerance = 1e-4f;

    private SoundDef.ESEType _playSound = SoundDef.ESEType.Click;
    private Button? _button;
    private Text? _text;
    private Animator? _animator;
    private GameObject? _black;
    private CanvasGroup? _interactableCanvasGroup;
    private float _holdClickStartTime = -1f;
    private float _holdClickInterval = -1f;
    private float _holdTimer;
    private readonly Subject<UIBasicButton> _onClickSubject = new();

    /// <summary>Each click emits the button itself.</summary>
    public Observable<UIBasicButton> OnClickObserver => _onClickSubject;

    public SoundDef.ESEType PlaySound
    {
        get => _playSound;
        set => _playSound = value;
    }

    public Button? Button => _button;

    public Text? Text => _text;

    /// <summary>Seconds the button must be held before its click repeats; 0 or less turns repeating off.</summary>
    public float HoldClickStartTime
    {
        get => _holdClickStartTime;
        set => _holdClickStartTime = value;
    }

    /// <summary>Seconds between repeats once they have started; 0 or less repeats every frame.</summary>
    public float HoldClickInterval
    {
        get => _holdClickInterval;
        set => _holdClickInterval = value;
    }

    /// <summary>The engine button's flag; setting it also passes or blocks touches and shows the dark overlay.</summary>
    public bool Interactable
    {
        get => _button!.Interactable;
        set
        {
            if (_interactableCanvasGroup is not null)
            {
                _interactableCanvasGroup.BlocksRaycasts = value;
            }

            _black?.SetActive(!value);
            _button!.Interactable = value;
        }
    }

    public void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Value = text;
        }
    }

    public void OnPointerDown() => _animator?.SetBool(OnPressParameter, true);

    public void OnPointerUp() => _animator?.SetBool(OnPressParameter, false);

    internal void Bind(Button button, Text? text, Animator? animator, GameObject? black, CanvasGroup? interactableCanvasGroup)
    {
        _button = button;
        _text = text;
        _animator = animator;
        _black = black;
        _interactableCanvasGroup = interactableCanvasGroup;
    }

    // The layout has no editor to wire the button's events, so the wiring is made here, on
    // every copy as it is created.
    protected override void Awake()
    {
        _button!.OnClick.Subscribe(_ => OnClick(playSound: true)).AddTo(this);
        _button.OnPointerDown.Subscribe(_ => OnPointerDown()).AddTo(this);
        _button.OnPointerUp.Subscribe(_ => OnPointerUp()).AddTo(this);
    }

    protected override void Update()
    {
        if (_holdClickStartTime <= 0f)
        {
            return;
        }

        // A greyed-out button keeps no press, so it never repeats.
        if (_animator is not null && _animator.GetBool(OnPressParameter) && Interactable)
        {
            _holdTimer -= Time.DeltaTime;
            if (_holdTimer <= HoldTolerance)
            {
                _holdTimer = _holdClickInterval;
                OnClick(playSound: false);
            }

            return;
        }

        _holdTimer = _holdClickStartTime;
    }

    protected override void OnDisable() => OnPointerUp();

    protected override void OnDestroy() => _onClickSubject.Dispose();

    private void OnClick(bool playSound)
    {
        _onClickSubject.OnNext(this);
        if (playSound)
        {
            ZelSoundManager.PlaySE((int)_playSound, false, 1f);
        }
    }
}
