/*
 * Drives a popup through Idle, Open, Main, Close and back to Idle just before its object is
 * destroyed. Open and Close only change the state; the next Update sees step 0 and starts the
 * matching animation once, and the animation's callback moves the state on. A click on a target
 * button stores its index as the result, tells the subscribers and by default closes the popup.
 * BindFrame has to run before Awake, which subscribes to the buttons it finds then.
 */
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// The base of every popup. It opens by itself before its first frame, plays "Open", waits in its
/// main state for a target button or the back key, plays "Close" and destroys its own object.
/// While enabled it is registered with the popup manager.
/// </summary>
public class Popup : Component
{
    public enum EState
    {
        Idle = 0,
        Open = 1,
        Main = 2,
        Close = 3,
    }

    public const string OpenState = "Open";
    public const string CloseState = "Close";

    private Animator? _animator;
    private RaycastBlocker? _rayBlocker;
    private UIBasicButton?[] _targetButtons = [];
    private GameObject? _frontRayBlocker;
    private readonly ZelSimpleStateMachine<EState> _state = new();
    private readonly Subject<Popup> _onOpen = new();
    private readonly Subject<Popup> _onOpened = new();
    private readonly Subject<Popup> _onClose = new();
    private readonly Subject<Popup> _onClosed = new();
    private readonly Subject<UIBasicButton> _onClickButton = new();
    private bool _isAutoCloseOnClickButton = true;
    /// <summary>
    /// Stays 0 until a target button or a caller sets it, so a popup closed by the base back key
    /// handling reads the same as one closed by a button with index 0.
    /// </summary>
    private int _result;

    /// <summary>
    /// True during the opening animation too, and false as soon as Close is accepted; IsMain is the
    /// narrower test for a popup that takes clicks.
    /// </summary>
    public bool IsOpen => _state.CurrentState is EState.Open or EState.Main;

    public bool IsMain => _state.CurrentState == EState.Main;

    public Observable<Popup> OnOpen => _onOpen;

    public Observable<Popup> OnOpened => _onOpened;

    public Observable<Popup> OnClose => _onClose;

    public Observable<Popup> OnClosed => _onClosed;

    public Observable<UIBasicButton> OnClickButton => _onClickButton;

    public bool IsAutoCloseOnClickButton
    {
        get => _isAutoCloseOnClickButton;
        set => _isAutoCloseOnClickButton = value;
    }

    public int Result
    {
        get => _result;
        set => _result = value;
    }

    /// <summary>The buttons whose click gives the popup its result.</summary>
    protected UIBasicButton?[] TargetButtons => _targetButtons;

    public virtual void OnBackKey() => Close();

    public void Open()
    {
        if (_state.CurrentState != EState.Idle)
        {
            Log.Warning("ポップアップのオープンに失敗");
            return;
        }

        _state.ChangeState(EState.Open);
    }

    public void Close()
    {
        // Only Main may close: a back key pressed during the opening animation, or a second Close
        // during the closing one, logs the warning and is dropped.
        if (_state.CurrentState != EState.Main)
        {
            Log.Warning("ポップアップのクローズに失敗");
            return;
        }

        _state.ChangeState(EState.Close);
    }

    internal void BindFrame(Animator? animator, RaycastBlocker? rayBlocker, GameObject? frontRayBlocker, UIBasicButton?[] targetButtons)
    {
        _animator = animator;
        _rayBlocker = rayBlocker;
        _frontRayBlocker = frontRayBlocker;
        _targetButtons = targetButtons;
    }

    protected override void Awake()
    {
        foreach (var button in _targetButtons)
        {
            button?.OnClickObserver.Subscribe(OnClickTargetButton).AddTo(this);
        }
    }

    protected override void Start() => Open();

    protected override void OnEnable() => PopupManager.RegistPopup(this);

    protected override void OnDisable() => PopupManager.RemovePopup(this);

    protected override void OnDestroy()
    {
        // OnDisable may have removed it already; removing an entry that is gone changes nothing.
        PopupManager.RemovePopup(this);
        _onOpen.Dispose();
        _onOpened.Dispose();
        _onClose.Dispose();
        _onClosed.Dispose();
        _onClickButton.Dispose();
    }

    protected override void Update()
    {
        switch (_state.CurrentState)
        {
            case EState.Open:
                UpdateOpen();
                break;
            case EState.Close:
                UpdateClose();
                break;
        }
    }

    private void UpdateOpen()
    {
        if (_state.CurrentStep != 0)
        {
            return;
        }

        // Moving off step 0 first keeps later frames from raising OnOpen and starting the
        // animation again.
        _state.NextStep();
        _onOpen.OnNext(this);
        _rayBlocker?.Show();
        _frontRayBlocker?.SetActive(true);
        ZelAnimatorUtility.Play(this, _animator, OpenState, 0f, 0f, () =>
        {
            _frontRayBlocker?.SetActive(false);
            // Subscribers run while the state is still Open, so a Close called from one of them is
            // refused.
            _onOpened.OnNext(this);
            _state.ChangeState(EState.Main);
        });
    }

    private void UpdateClose()
    {
        if (_state.CurrentStep != 0)
        {
            return;
        }

        _state.NextStep();
        _onClose.OnNext(this);
        _rayBlocker?.Hide();
        _frontRayBlocker?.SetActive(true);
        ZelAnimatorUtility.Play(this, _animator, CloseState, 0f, 0f, () =>
        {
            _frontRayBlocker?.SetActive(false);
            // Raised before the object is destroyed, so subscribers can still read Result from the
            // popup.
            _onClosed.OnNext(this);
            _state.ChangeState(EState.Idle);
            Destroy(GameObject);
        });
    }

    private void OnClickTargetButton(UIBasicButton button)
    {
        if (button is null || _state.CurrentState != EState.Main)
        {
            return;
        }

        _result = button.Index;
        _onClickButton.OnNext(button);
        // Read after the subscribers have run, so one of them can turn automatic closing off
        // during this click and keep the popup open.
        if (_isAutoCloseOnClickButton)
        {
            Close();
        }
    }
}
