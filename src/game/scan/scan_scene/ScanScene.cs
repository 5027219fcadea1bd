using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Korvane.Services;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Scan;

/// <summary>
/// The Scan scene's controller: shows the back camera and decodes it, takes a typed or random code,
/// turns the accepted code into the seed and share code and changes to the Gacha scene.
/// </summary>
public sealed partial class ScanScene : Component
{
    public const string RefusedCodeMessage = "使用できない\nバーコード形式です";

    /// <summary>Frames slower than this decode only every third frame.</summary>
    public const float SlowFrameTime = 0.034f;

    /// <summary>Completed changes out of the scene since the last interstitial mark.</summary>
    public static int t_totalScanCount;

    private Animator? _canvasAnimator;
    private Image? _showImage;
    private UIBasicButton? _gachaButton;
    private UIBasicButton? _backButton;
    private UIBasicButton? _randomButton;
    private GameObject? _noCamera;
    private GameObject? _cameraHint;
    private UIInputField? _barcodeInputField;
    private BarcodeResultView? _barcodeResultView;
    private WebCamTexture? _webcamTexture;
    private PQRCodeManager? _qrManager;
    private ZelStateMachine<ScanScene, EState>? _state;
    private string _changeTargetScene = string.Empty;
    private string _randomBarcode = string.Empty;

    public enum EState
    {
        Main = 0,
        ShowBarcode = 1,
        ChangeScene = 2,
        End = 3,
    }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int FPS { get; set; } = 60;

    public Animator? CanvasAnimator { get => _canvasAnimator; internal set => _canvasAnimator = value; }

    public Image? ShowImage { get => _showImage; internal set => _showImage = value; }

    public UIBasicButton? GachaButton { get => _gachaButton; internal set => _gachaButton = value; }

    public UIBasicButton? BackButton { get => _backButton; internal set => _backButton = value; }

    public UIBasicButton? RandomButton { get => _randomButton; internal set => _randomButton = value; }

    public GameObject? NoCamera { get => _noCamera; internal set => _noCamera = value; }

    /// <summary>The line asking to show a barcode to the camera; hidden while <see cref="NoCamera"/> says there is none.</summary>
    public GameObject? CameraHint { get => _cameraHint; internal set => _cameraHint = value; }

    public UIInputField? BarcodeInputField { get => _barcodeInputField; internal set => _barcodeInputField = value; }

    public BarcodeResultView? BarcodeResultView { get => _barcodeResultView; internal set => _barcodeResultView = value; }

    internal WebCamTexture? WebcamTexture => _webcamTexture;

    internal string CurrentStateName => _state?.CurrentStateName ?? string.Empty;

    /// <summary>The code value of the camera's picture of this frame, <see cref="NoCode"/> for none.</summary>
    public long ExecScan()
    {
        if (_qrManager is null || _webcamTexture is null)
        {
            return NoCode;
        }

        string text = _qrManager.read(_webcamTexture);
        return text == PQRCodeManager.NoCodeText ? NoCode : ToCodeValue(text);
    }

    public void ReleaseCamera()
    {
        if (_webcamTexture is null)
        {
            return;
        }

        _webcamTexture.Stop();
        _webcamTexture = null;
    }

    protected override void Awake()
    {
        _state = new ZelStateMachine<ScanScene, EState>(this);
        _state.AddAnyTransition<MainState>(EState.Main);
        _state.AddAnyTransition<ShowBarcodeState>(EState.ShowBarcode);
        _state.AddAnyTransition<ChangeSceneState>(EState.ChangeScene);
        _state.AddAnyTransition<EndState>(EState.End);
        _state.SetStartState<MainState>();
        _state.LogStateErrors(nameof(MainState));
        BackGroundManager.Instance?.SetBackGround(BackGroundManager.EType.Scan);

        bool hasPermission = WebCam.HasPermission;
        var device = WebCam.Devices.FirstOrDefault(d => !d.IsFrontFacing && d.IsAutoFocusPointSupported);
        if (device is not null)
        {
            _webcamTexture = new WebCamTexture(device.Name, Width, Height, FPS);
            _webcamTexture.Play();
            if (_showImage is not null)
            {
                _showImage.Texture = _webcamTexture.Texture;
            }

            if (hasPermission)
            {
                _qrManager = new PQRCodeManager();
                return;
            }
        }

        _noCamera?.SetActive(true);
        _cameraHint?.SetActive(false);
        _qrManager = new PQRCodeManager();
    }

    protected override void OnEnable()
    {
        MoneyManager.SetMoneyUpdateFlag(true);
        AdManager.Instance?.ShowBanner();
    }

    protected override void OnDisable() => MoneyManager.SetMoneyUpdateFlag(false);

    protected override void OnDestroy() => ReleaseCamera();

    protected override void Update()
    {
        // The camera replaces its texture when the picture size changes.
        if (_showImage is not null && _webcamTexture is not null)
        {
            _showImage.Texture = _webcamTexture.Texture;
        }

        _state?.Update();
    }

    private void OnClickGachaButton()
    {
        string text = _barcodeInputField?.InputField?.Text ?? string.Empty;
        if (CheckCD(text) && SetupSeed(text))
        {
            _changeTargetScene = nameof(SceneDef.ESceneName.Gacha);
            _state?.SendEvent(EState.ChangeScene);
            return;
        }

        PopupManager.CreateCommonPopup(string.Empty, RefusedCodeMessage, CommonPopup.EPopupStyle.CloseOnly);
    }

    private void OnClickRandomButton() => _randomBarcode = ZelBarcodeUtility.CreateRandomBarcode(12);

    // The back key's value is read when subscribing; only a change to true is a press.
    private static Observable<bool> BackKeyPressed() => GameSystem.OnBackKey.Skip(1).Where(isDown => isDown);

    private static bool IsPopupOpen() => PopupManager.Instance?.IsExistPopup() ?? false;
}
