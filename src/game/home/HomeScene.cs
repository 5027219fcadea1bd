using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Services;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Home;

/// <summary>
/// The Home scene's controller: counts the opening, saves about once a second and at a pause,
/// offers the bonus and the reward for time away, answers the main buttons and the prompts, and
/// leaves for Scan or a quest's battle.
/// </summary>
public sealed partial class HomeScene : Component
{
    public const string QuitTitle = "ゲーム終了";
    public const string QuitBody = "ゲームを終了しますか？";
    public const string BonusTitle = "ボーナス獲得";
    public const string ReceivedBody = " Gを\n獲得しました！";
    public const string FollowTitle = "フォロー";
    public const string FollowBody = "ゲームをお楽しみ頂き\nありがとうございます！\n\n製作者のTwitterを\nフォローしませんか？";
    public const string ReviewTitle = "レビュー";
    public const string ReviewBody = "もし宜しければ\nレビューにご協力頂けませんか？\n★★★★★";

    /// <summary>The wait between the scene's "Out" and the next scene.</summary>
    public const float ChangeSceneDelay = 0.25f;

    /// <summary>Seconds of game time between two autosaves.</summary>
    public const float SaveInterval = 1f;

    /// <summary>Less time away than this offers nothing.</summary>
    public const double MinOpenRewordMinutes = 2.0;

    public const int HowToPlayCount = 1;
    public const int ReviewCount = 20;
    public const int FollowCount = 30;

    // Set once the first Home of the process is created; a test starts a new process with it.
    internal static bool t_isFirstAwake = true;

    private UIManager? _uiManager;
    private GameObject? _rayBlock;
    private ZelStateMachine<HomeScene, EState>? _state;
    private string _changeTargetScene = string.Empty;
    private bool _openRewordTrigger;
    private OpenRewordPopup? _openRewordPopup;

    public enum EState
    {
        Main = 0,
        ChangeScene = 1,
        End = 2,
    }

    public UIManager? UIManager { get => _uiManager; internal set => _uiManager = value; }

    /// <summary>Covers the screen while a screenshot is taken.</summary>
    public GameObject? RayBlock { get => _rayBlock; internal set => _rayBlock = value; }

    internal string CurrentStateName => _state?.CurrentStateName ?? string.Empty;

    /// <summary>The offer of the reward for time away while it is on screen.</summary>
    internal OpenRewordPopup? OpenRewordPopup => _openRewordPopup is { } popup && popup.IsAlive() ? popup : null;

    /// <summary>Pays the bonus through a rewarded ad; nothing while the bonus is not yet due.</summary>
    public void ExecBonusButton()
    {
        if (GetPresentWaitSec() > 0)
        {
            return;
        }

        long amount = CalcPresentMoney();
        bool isPaid = false;
        AdManager.Instance?.ShowRewardedAd(
            () =>
            {
                // One payment per offer, and none once another offer has collected this bonus.
                if (isPaid || GetPresentWaitSec() > 0)
                {
                    return;
                }

                isPaid = true;
                MoneyManager.AddMoney(amount);
                ShowReceived(amount);
                if (SaveDataManager.SaveData is { } saveData)
                {
                    saveData.LastPresentTime = SaveDataTime.Format(Platform.Clock.Now);
                }

                SaveDataManager.Save();
            },
            static () => { });
    }

    protected override void Awake()
    {
        var saveData = SaveDataManager.SaveData;
        if (t_isFirstAwake && saveData is not null && saveData.ToHomeCount != 0)
        {
            _openRewordTrigger = true;
        }

        if (saveData is not null)
        {
            saveData.CountHomeVisit();
        }

        _uiManager?.Initialize(this);
        _state = new ZelStateMachine<HomeScene, EState>(this);
        _state.AddAnyTransition<MainState>(EState.Main);
        _state.AddAnyTransition<ChangeSceneState>(EState.ChangeScene);
        _state.AddAnyTransition<EndState>(EState.End);
        _state.SetStartState<MainState>();
        _state.LogStateErrors(nameof(MainState));
        BackGroundManager.Instance?.SetBackGround(BackGroundManager.EType.Home);
        ZelSoundManager.PlayBGM((int)SoundDef.EBGMType.Home, true, false, 1f);
        t_isFirstAwake = false;
        GameSystem.OnBackKey.Skip(1).Where(isDown => isDown && !IsPopupOpen()).Subscribe(_ => OpenQuit()).AddTo(this);
    }

    protected override void OnEnable()
    {
        MoneyManager.SetMoneyUpdateFlag(true);
        AdManager.Instance?.ShowBanner();
    }

    protected override void OnDisable() => MoneyManager.SetMoneyUpdateFlag(false);

    protected override void Update() => _state?.Update();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            _openRewordTrigger = true;
            return;
        }

        if (SaveDataManager.SaveData is { } saveData)
        {
            saveData.LastOpenPresentTime = SaveDataTime.Format(Platform.Clock.Now);
        }

        SaveDataManager.Save();
    }

    private static bool IsPopupOpen() => PopupManager.Instance?.IsExistPopup() ?? false;

    private static string FormatMoney(double money) => money.ToString("N0", CultureInfo.CurrentCulture);

    private static void ShowReceived(double money)
        => PopupManager.CreateCommonPopup(string.Empty, FormatMoney(money) + ReceivedBody, CommonPopup.EPopupStyle.CloseOnly);

    private static void OpenQuit()
        => PopupManager.CreateCommonPopup(QuitTitle, QuitBody, CommonPopup.EPopupStyle.AgreeOrDisagree, popup =>
        {
            if (popup.GetCommonPopupResult() == CommonPopup.EButtonType.Agree)
            {
                Application.Quit();
            }
        });

    private void OpenBonusOffer()
    {
        long amount = CalcPresentMoney();
        PopupManager.CreateCommonPopup(BonusTitle, "動画を見て\n" + FormatMoney(amount) + " G\nを獲得しますか？", CommonPopup.EPopupStyle.AgreeOrDisagree, popup =>
        {
            if (popup.GetCommonPopupResult() == CommonPopup.EButtonType.Agree)
            {
                ExecBonusButton();
            }
        });
    }

    private void CheckOpenReword()
    {
        if (SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        var now = Platform.Clock.Now;
        // A moment that no form reads (the device's language changed), or one ahead of the clock
        // (the clock was set back), counts as no time away and is written afresh, so the next
        // check counts from now rather than never.
        if (!SaveDataTime.TryParse(saveData.LastOpenPresentTime, out var last) || last > now)
        {
            saveData.LastOpenPresentTime = SaveDataTime.Format(now);
            return;
        }

        var elapsed = now - last;
        double income = WorkManager.GetAllWorkMoneyPerSec();
        if (elapsed.TotalMinutes < MinOpenRewordMinutes || income <= 0.0 || OpenRewordPopup is not null)
        {
            return;
        }

        // The offer is made before the time is used up, so an offer that cannot be made keeps it.
        var popup = PopupManager.CreatePopup<OpenRewordPopup>(PopupManager.EPopupType.OpenReword, PopupManager.EPopupLayer.Main);
        if (popup is null)
        {
            return;
        }

        saveData.LastOpenPresentTime = SaveDataTime.Format(now);
        SaveDataManager.Save();
        double sec = Math.Min(elapsed.TotalSeconds, t_openRewordMaxTimeSec);
        _openRewordPopup = popup;
        popup.Setup(sec, sec * income);
        WireOpenReword(popup);
    }

    private void WireOpenReword(OpenRewordPopup popup)
    {
        bool isPaid = false;
        void Pay(double rate, bool close)
        {
            if (isPaid || !popup.IsAlive())
            {
                return;
            }

            isPaid = true;
            double money = popup.GetMoneySec * WorkManager.GetAllWorkMoneyPerSec() * rate;
            MoneyManager.AddMoney(money);
            ShowReceived(money);
            if (close)
            {
                popup.Close();
            }

            if (ReferenceEquals(_openRewordPopup, popup))
            {
                _openRewordPopup = null;
            }
        }

        AdManager.Instance?.IsActiveReward.Subscribe(isActive =>
        {
            if (!popup.IsAlive())
            {
                return;
            }

            if (popup.AdButton is { } adButton)
            {
                adButton.Interactable = isActive;
            }

            popup.NowLoading?.SetActive(!isActive);
        }).AddTo(popup);
        popup.AdButton?.OnClickObserver.Subscribe(_ =>
        {
            if (popup.IsAlive() && !isPaid)
            {
                AdManager.Instance?.ShowRewardedAd(() => Pay(2.0, close: true), static () => { });
            }
        }).AddTo(popup);
        // The close button is one of the popup's own buttons, so its click closes the offer too.
        popup.CloseButton?.OnClickObserver.Subscribe(_ => Pay(1.0, close: false)).AddTo(popup);
    }

    private void OpenOption()
    {
        var popup = PopupManager.CreatePopup<OptionPopup>(PopupManager.EPopupType.Option, PopupManager.EPopupLayer.Main);
        if (popup is null || SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        var bgm = popup.BgmToggle;
        var se = popup.SeToggle;
        bgm?.SetIsOnWithoutNotify(saveData.IsEnableBGM);
        se?.SetIsOnWithoutNotify(saveData.IsEnableSE);
        bgm?.OnValueChanged.Prepend(saveData.IsEnableBGM).Subscribe(isOn =>
        {
            saveData.IsEnableBGM = isOn;
            saveData.SetupSoundSetting();
        }).AddTo(popup);
        se?.OnValueChanged.Prepend(saveData.IsEnableSE).Subscribe(isOn =>
        {
            saveData.IsEnableSE = isOn;
            saveData.SetupSoundSetting();
        }).AddTo(popup);
        popup.AppPageButton?.OnClickObserver.Subscribe(_ => Platform.Urls.Open(NetworkDef.AppURL)).AddTo(popup);
        popup.PrivacyButton?.OnClickObserver.Subscribe(_ => Platform.Urls.Open(NetworkDef.PrivacyPolicyURL)).AddTo(popup);
        popup.LicenseButton?.OnClickObserver.Subscribe(_ => PopupManager.CreatePopup<LicensePopup>(PopupManager.EPopupType.License, PopupManager.EPopupLayer.Main)).AddTo(popup);
    }

    private void Share()
    {
        // Without a share manager nothing would call back to lift the blocker.
        if (PostManager.Instance is null)
        {
            return;
        }

        _rayBlock?.SetActive(true);
        PostManager.ExecScreenShot(captured =>
        {
            // The blocker goes whatever became of the capture, or Home's buttons stay dead.
            _rayBlock?.SetActive(false);
            if (captured)
            {
                PostManager.PostTwieetScreenShotHome();
            }
        });
    }

    private static void OpenReview()
    {
        Platform.Urls.Open(NetworkDef.AppURL);
        if (SaveDataManager.SaveData is { } saveData)
        {
            saveData.IsShowReview.Value = true;
        }
    }

    private static void ShowOpeningPrompts()
    {
        if (SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        int count = saveData.ToHomeCount;
        if (count == FollowCount)
        {
            PopupManager.CreateCommonPopup(FollowTitle, FollowBody, CommonPopup.EPopupStyle.AgreeOrDisagree, popup =>
            {
                if (popup.GetCommonPopupResult() == CommonPopup.EButtonType.Agree)
                {
                    Platform.Urls.Open(NetworkDef.TwitterURL);
                }
            });
        }
        else if (count == HowToPlayCount)
        {
            OpenHowToPlay();
        }

        if (count >= ReviewCount && !saveData.IsShowReview.Value)
        {
            PopupManager.CreateCommonPopup(ReviewTitle, ReviewBody, CommonPopup.EPopupStyle.AgreeOrDisagree, popup =>
            {
                if (popup.GetCommonPopupResult() == CommonPopup.EButtonType.Agree)
                {
                    Platform.Urls.Open(NetworkDef.AppURL);
                }
            });
            saveData.IsShowReview.Value = true;
        }
    }

    private static void OpenHowToPlay() => PopupManager.CreatePopup<HowToPlayPopup>(PopupManager.EPopupType.HowToPlay, PopupManager.EPopupLayer.Main);
}
