using System.Globalization;
using Korvane.Battle.UI;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using Korvane.Services;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Battle;

/// <summary>
/// The controller of a quest's battle scene: wires its four managers together, sets the quest's
/// background and music, and runs the ready banner, the fight, the result with its record and
/// reward, and the return to Home.
/// </summary>
public sealed partial class BattleScene : Component
{
    public const string ReadyTextFormat = "QUEST {0}\nREADY";
    public const string QuitTitle = "ゲーム終了";
    public const string QuitBody = "ゲームを終了しますか？";
    public const float ReadyTime = 2.5f;
    public const float BgmFadeTime = 0.5f;
    public const float BgmStartDelay = 0.5f;
    public const float AutoAttackTimeScale = 2f;

    private BattleGameManager? _gameManager;
    private PlayerManager? _playerManager;
    private EnemyManager? _enemyManager;
    private BattleUIManager? _uiManager;
    private SoundDef.EBGMType _bgmType = SoundDef.EBGMType.Battle_SougenNormal;
    private BackGroundManager.EType _backGroundType = BackGroundManager.EType.Battle_Sougen;
    private ZelStateMachine<BattleScene, EState>? _state;
    private readonly AutoSave _autoSave = new();
    private long _addMoney;

    public enum EState
    {
        Awake = 0,
        Main = 1,
        Result = 2,
        ChangeScene = 3,
        End = 4,
    }

    public BattleGameManager? GameManager { get => _gameManager; internal set => _gameManager = value; }

    public PlayerManager? PlayerManager { get => _playerManager; internal set => _playerManager = value; }

    public EnemyManager? EnemyManager { get => _enemyManager; internal set => _enemyManager = value; }

    public BattleUIManager? UiManager { get => _uiManager; internal set => _uiManager = value; }

    /// <summary>The quest's field music.</summary>
    internal SoundDef.EBGMType BgmType { get => _bgmType; set => _bgmType = value; }

    /// <summary>The quest's background.</summary>
    internal BackGroundManager.EType BackGroundType { get => _backGroundType; set => _backGroundType = value; }

    /// <summary>The reward the result shows, the roulette's bonus included; paid as it is shown, 0 until a result is reached.</summary>
    internal long AddMoney => _addMoney;

    internal string CurrentStateName => _state?.CurrentStateName ?? string.Empty;

    private ResultViewWin? WinView => _uiManager?.ResultViewPresenter?.WinView;

    protected override void Awake()
    {
        _gameManager?.Initialize(this);
        _playerManager?.Initialize(this);
        _enemyManager?.Initialize(this);
        _uiManager?.Initialize(this);

        _state = new ZelStateMachine<BattleScene, EState>(this);
        _state.AddAnyTransition<AwakeState>(EState.Awake);
        _state.AddAnyTransition<MainState>(EState.Main);
        _state.AddAnyTransition<ResultState>(EState.Result);
        _state.AddAnyTransition<ChangeSceneState>(EState.ChangeScene);
        _state.AddAnyTransition<EndState>(EState.End);
        _state.SetStartState<AwakeState>();
        _state.LogStateErrors(nameof(AwakeState));

        BackGroundManager.Instance?.SetBackGround(_backGroundType);
        ZelSoundManager.StopBgmAll(BgmFadeTime);
        Observable.Timer(TimeSpan.FromSeconds(BgmStartDelay))
            .Subscribe(_ => ZelSoundManager.PlayBGM((int)_bgmType, isLoop: true, isForcePlay: false, volume: 1f))
            .AddTo(this);
        GameSystem.OnBackKey.Skip(1)
            .Where(isDown => isDown && !(PopupManager.Instance?.IsExistPopup() ?? false))
            .Subscribe(_ => AskQuit())
            .AddTo(this);
    }

    protected override void OnEnable()
    {
        MoneyManager.SetMoneyUpdateFlag(true);
        AdManager.Instance?.ShowBanner();
    }

    protected override void OnDisable() => MoneyManager.SetMoneyUpdateFlag(false);

    protected override void Update()
    {
        _autoSave.Tick();
        _state?.Update();
    }

    // Leaving the scene any other way than through the end of the fight must not keep the game fast.
    protected override void OnDestroy() => Time.TimeScale = 1f;

    /// <summary>The quest's reward: the income per second, at least 1 G, times the quest's seconds, truncated.</summary>
    internal static long CalcReward(double incomePerSec, float rewordMoneySec)
        => (long)(Math.Max(1.0, incomePerSec) * rewordMoneySec);

    /// <summary>
    /// The roulette's bonus: (multiplier − 1) × reward in single precision, truncated. Never below 0:
    /// a field under 1 under the pin would otherwise take money away.
    /// </summary>
    internal static long CalcRouletteBonus(float multiplier, long reward)
        => Math.Max(0L, (long)((multiplier - 1f) * (float)reward));

    private static string ReadyText()
        => string.Format(CultureInfo.InvariantCulture, ReadyTextFormat, HomeScene.t_targetQuestId + 1);

    private void AskQuit()
        => PopupManager.CreateCommonPopup(QuitTitle, QuitBody, CommonPopup.EPopupStyle.AgreeOrDisagree, popup =>
        {
            if (popup.GetCommonPopupResult() == CommonPopup.EButtonType.Agree)
            {
                Application.Quit();
            }
        });

    /// <summary>Adds a reward as it is shown, at most up to the money's cap, and saves it with the record.</summary>
    private void PayReward(long reward)
    {
        _addMoney += reward;
        if (SaveDataManager.SaveData is { } saveData)
        {
            saveData.Money.Value = Math.Min(saveData.Money.Value + reward, MoneyManager.MaxMoney);
        }

        SaveDataManager.Save();
    }
}
