/*
 * Walks EState in order from Awake to End, with Update running at most one step per frame.
 * WaitATT, InitializeAdManagerWait and End have no case in Step, so frames pass there without
 * work; the two waits end when the consent answer or the ad manager's callback calls NextState.
 * Consent is settled before Initialize, and loading Splash is the last step.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Services;
using R3;
using Zel;

namespace Korvane.Shell;

/// <summary>Initialises the app-wide services one step per frame or per callback, then loads Splash.</summary>
public sealed class BootScene : Component
{
    private const float ConsentWaitSeconds = 1.5f;

    private readonly ZelSimpleStateMachine<EState> _state;

    public BootScene()
    {
        _state = new ZelSimpleStateMachine<EState>();
    }

    /// <summary>
    /// NextState follows this order, so each wait has to stay directly after the step that starts
    /// its callback.
    /// </summary>
    public enum EState
    {
        Awake = 0,
        CheckATT = 1,
        WaitATT = 2,
        Initialize = 3,
        InitializeAdManager = 4,
        InitializeAdManagerWait = 5,
        InitializeOther = 6,
        NextScene = 7,
        End = 8,
    }

    protected override void Update()
    {
        // Read once, so a step that moves the state on does not run the following one in the same
        // frame.
        var state = _state.CurrentState;
        StateErrorLog.Guard(nameof(BootScene), state.ToString(), () => Step(state));
    }

    private void Step(EState state)
    {
        switch (state)
        {
            case EState.Awake:
                _state.NextState();
                CodeWarmup.Start();
                break;
            case EState.CheckATT:
                CheckConsent();
                break;
            case EState.Initialize:
                // Moved on before the work, so a call that throws here is not repeated on the next
                // frame.
                _state.NextState();
                GameSystem.Instance?.Initialize();
                LocalPushNotificationManager.Instance?.Initialize();
                AdSettings.SetAdvertiserTrackingEnabled(false);
                break;
            case EState.InitializeAdManager:
                _state.NextState();
                AdManager.Instance?.Initialize(_state.NextState);
                break;
            case EState.InitializeOther:
                _state.NextState();
                LogCameras();
                break;
            case EState.NextScene:
                _state.NextState();
                ZelSceneManager.LoadScene(nameof(SceneDef.ESceneName.Splash));
                break;
        }
    }

    private void CheckConsent()
    {
        var status = ATTChecker.GetTrackingAuthorizationStatus();
        Log.Info("ATT状態[0:承認前 1:拒否 2:拒否 3:OK] => " + status.ToString(CultureInfo.InvariantCulture));
        if (status != 0)
        {
            // Called twice to pass over WaitATT, from CheckATT (1) through 2 to Initialize (3), as
            // no request is made and no answer will come.
            _state.NextState();
            _state.NextState();
            return;
        }

        Observable.Timer(TimeSpan.FromSeconds(ConsentWaitSeconds))
            .Subscribe(_ => ATTChecker.RequestTrackingAuthorization(OnConsentAnswer))
            .AddTo(this);
        // Enters WaitATT at once, so the next frame does not run this check again and start a
        // second timer.
        _state.NextState();
    }

    private void OnConsentAnswer(int status)
    {
        Log.Info("ATT最新状況 => " + status.ToString(CultureInfo.InvariantCulture));
        _state.NextState();
    }

    private static void LogCameras()
    {
        foreach (var device in WebCam.Devices)
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture,
                "Webcam -> name:{0}, isAutoFocusPointSupported:{1}, depthCameraName:{2}, kind:{3} ",
                device.Name,
                device.IsAutoFocusPointSupported,
                device.DepthCameraName ?? string.Empty,
                device.Kind));
        }
    }
}
