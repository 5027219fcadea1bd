/*
 * Runs a visit to the Gacha scene as a state machine over ConnectServer, Main, ChangeScene and
 * End. Awake hands the scene to the UI and starts in ConnectServerState, and Update then drives
 * whichever state is current. RoutineGetServerTime wraps a web request in a coroutine that ends in
 * one callback, with the reply's text or an empty string. StoreResult changes the save data and
 * also fills in the result's IsNew flag and levels. OnDestroy cancels a request still under way.
 */
using System.Collections;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Engine.UI;
using Korvane.Services;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Scan.Gacha;

/// <summary>
/// The Gacha scene's controller: asks the time service for the day, refuses a share code already
/// used that day, draws the item, stores it and shows it.
/// </summary>
public sealed partial class GachaScene : Component
{
    public const string NetworkErrorTitle = "ネットワークエラー";
    public const string NetworkErrorBody = "サーバーに接続できませんでした";
    public const string UsedTodayBody = "既に本日に読み込み済みの\nコードです";

    /// <summary>The wait after the time request ends, and before the next scene loads.</summary>
    public const float SceneDelay = 0.25f;

    // The most of a reply that goes into the log.
    private const int MaxLoggedReply = 200;

    private const int GachaTestCount = 100_000;

    private UIManager? _uiManager;
    private Text? _debugText;
    private ZelStateMachine<GachaScene, EState>? _state;
    private DateTime _serverTime;
    private GachaResult _gachaResult = new();
    private readonly Subject<GachaResult> _gachaResultSubject = new();
    private SceneDef.ESceneName _targetScene = SceneDef.ESceneName.Home;
    /// <summary>
    /// One source serves the component's whole life. Once OnDestroy has disposed it, reading its
    /// Token throws, so RoutineGetServerTime must not start a request after that.
    /// </summary>
    private readonly CancellationTokenSource _requestCancel = new();

    public enum EState
    {
        ConnectServer = 0,
        Main = 1,
        ChangeScene = 2,
        End = 3,
    }

    public Observable<GachaResult> GachaResultObserver => _gachaResultSubject;

    public DateTime ServerTime => _serverTime;

    public UIManager? UIManager { get => _uiManager; internal set => _uiManager = value; }

    public Text? DebugText { get => _debugText; internal set => _debugText = value; }

    internal GachaResult LastResult => _gachaResult;

    internal string CurrentStateName => _state?.CurrentStateName ?? string.Empty;

    private GachaResultView? View => _uiManager?.GachaResultViewPresenter?.View;

    protected override void Awake()
    {
        _uiManager?.Initialize(this);
        _state = new ZelStateMachine<GachaScene, EState>(this);
        // Transitions are registered from any state, so this table imposes no order between them.
        _state.AddAnyTransition<ConnectServerState>(EState.ConnectServer);
        _state.AddAnyTransition<MainState>(EState.Main);
        _state.AddAnyTransition<ChangeSceneState>(EState.ChangeScene);
        _state.AddAnyTransition<EndState>(EState.End);
        _state.SetStartState<ConnectServerState>();
        _state.LogStateErrors(nameof(ConnectServerState));
    }

    protected override void OnEnable()
    {
        // OnDisable takes the flag back but does not bring the banner back.
        MoneyManager.SetMoneyUpdateFlag(true);
        AdManager.Instance?.HideBanner();
    }

    protected override void OnDisable() => MoneyManager.SetMoneyUpdateFlag(false);

    protected override void Update() => _state?.Update();

    protected override void OnDestroy()
    {
        // Cancel comes first because a disposed source can no longer be cancelled. It makes
        // ServerTimeClient end its task with a "cancelled" failure instead of running on to its
        // time limit.
        _requestCancel.Cancel();
        _requestCancel.Dispose();
        _gachaResultSubject.Dispose();
    }

    /// <summary>
    /// The callback gets the raw reply, not the parsed time, so a receiver that wants a date has to
    /// parse the text again. An empty text means no usable server date, whichever step failed.
    /// </summary>
    private IEnumerator RoutineGetServerTime(Action<string>? onComplete)
    {
        var address = TimeServiceSettings.Address;
        // A missing address becomes an already completed task, so it passes through the same wait,
        // delay and logging as a request that failed.
        var request = address is null
            ? Task.FromResult(ServerTimeReply.Failure("no time-service address is set"))
            : ServerTimeClient.GetAsync(address, _requestCancel.Token);
        // Polling the task keeps the steps below inside the coroutine; the client's own
        // continuations may run on pool threads.
        yield return new WaitUntil(() => request.IsCompleted);
        yield return new WaitForSeconds(SceneDelay);

        // The client answers every failure itself; a fault here is a failure all the same.
        var reply = request.IsCompletedSuccessfully
            ? request.Result
            : ServerTimeReply.Failure(request.Exception?.GetBaseException().Message ?? "the request failed");
        string text = string.Empty;
        // Needs a starting value because TryParse is skipped when the request failed.
        var time = default(DateTime);
        var isDate = reply.IsSuccess && ServerTimeParser.TryParse(reply.Text, out time);
        // A reply of "1970-01-01" parses but lies before the window, so it falls to the next
        // branch and text stays empty.
        if (isDate && ServerTimeWindow.Contains(time))
        {
            text = reply.Text;
            Log.Info("RoutineGetServerTime OK -> " + PrintableText.Clean(text, MaxLoggedReply));
        }
        else if (isDate)
        {
            Log.Warning($"RoutineGetServerTime ERROR -> the reply's date is outside {ServerTimeWindow.Describe()}; the computer's clock is used: {PrintableText.Clean(reply.Text, MaxLoggedReply)}");
        }
        else if (reply.IsSuccess)
        {
            // Any page at the address answers 200; a reply that is no date is a failed request.
            Log.Warning("RoutineGetServerTime ERROR -> the reply was not a date: " + PrintableText.Clean(reply.Text, MaxLoggedReply));
        }
        else
        {
            Log.Warning("RoutineGetServerTime ERROR -> " + PrintableText.Clean(reply.Text));
        }

        onComplete?.Invoke(text);
    }

    private void SetConnectServerMark(bool isShown) => View?.ConnectServerObject?.SetActive(isShown);

    private void StoreResult(SaveData saveData, GachaResult result)
    {
        switch (result.GachaType)
        {
            case GachaDef.EGachaType.Armor:
                StoreLevelled(saveData.ArmorParams, p => p.ArmorType == result.ResultItemId,
                    () => new SaveData.ArmorParam { ArmorType = result.ResultItemId, Lv = 1, Exp = 0 }, p => p.Lv, p => p.ExecLvUp(), result);
                break;

            case GachaDef.EGachaType.Weapon:
                StoreLevelled(saveData.WeaponParams, p => p.WeapomType == result.ResultItemId,
                    () => new SaveData.WeaponParam { WeapomType = result.ResultItemId, Lv = 1, Exp = 0 }, p => p.Lv, p => p.ExecLvUp(), result);
                break;

            // Every type other than Armor and Weapon is stored as a skin. Skins carry no level, so
            // a duplicate adds nothing and leaves PrevLv and CurrentLv as they were.
            default:
            {
                bool owned = saveData.SkinParams.Exists(p => p.SkinType == result.ResultItemId);
                result.IsNew = !owned;
                if (!owned)
                {
                    saveData.SkinParams.Add(new SaveData.SkinParam { SkinType = result.ResultItemId });
                }

                break;
            }
        }
    }

    // Weapons and armor share one rule: a new item joins at level 1, a duplicate rises one level.
    private static void StoreLevelled<T>(List<T> owned, Predicate<T> isDrawn, Func<T> create, Func<T, int> level, Func<T, bool> levelUp, GachaResult result)
        where T : class
    {
        // Find gives null when nothing matches. The class constraint matters here: for a value
        // type it would give a default value instead, and the test below could not tell "not
        // owned".
        var item = owned.Find(isDrawn);
        if (item is null)
        {
            result.IsNew = true;
            owned.Add(create());
            return;
        }

        result.IsNew = false;
        // Both levels start equal, so a refused level-up shows no rise. An item at level 3 ends as
        // 3 and 3 when refused, and as 3 and 4 when it rises by one.
        result.PrevLv = result.CurrentLv = level(item);
        if (levelUp(item))
        {
            result.CurrentLv = level(item);
        }
    }

    private void Share()
    {
        _uiManager?.RayBlock?.SetActive(true);
        PostManager.ExecScreenShot(captured =>
        {
            // The blocker goes whatever became of the capture, or the result's buttons stay dead.
            _uiManager?.RayBlock?.SetActive(false);
            if (captured)
            {
                // The result and the share code are read when the capture ends, not when Share was
                // called. The invariant culture keeps the number's text independent of the
                // device's language.
                PostManager.PostTwieetScreenShotScan(_gachaResult.ItemName, ScanScene.t_lastScanShareCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        });
    }

    // Draw statistics for tuning the weights; nothing in the game calls it.
    internal void GachaTest()
    {
        var results = new List<GachaResult>(GachaTestCount);
        for (int i = 0; i < GachaTestCount; i++)
        {
            results.Add(DoGacha(Platform.Random.Range(int.MinValue, int.MaxValue)));
        }

        if (_debugText is not null)
        {
            _debugText.Value = string.Empty;
            _debugText.Value = GachaTestReport(results, ContextManager.WeaponContext, ContextManager.ArmorContext);
        }
    }

    private static bool IsPopupOpen() => PopupManager.Instance?.IsExistPopup() ?? false;

    /// <summary>
    /// The first value after subscribing is dropped, whatever it is, and false values are filtered
    /// out: true, false, true lets only the last one through.
    /// </summary>
    private static Observable<bool> BackKeyPressed() => GameSystem.OnBackKey.Skip(1).Where(isDown => isDown);
}
