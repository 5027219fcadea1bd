/*
 * Holds the presenters of the battle screen and starts them. BattleUILayout.Build sets the
 * properties first, and Initialize then hands this manager to each presenter, through which they
 * reach the scene. A presenter that is null at that moment is skipped, and setting it afterwards
 * does not initialise it.
 */
namespace Korvane.Battle.UI;

/// <summary>The battle scene's UI root: its seven presenters, initialised in a fixed order.</summary>
public sealed class BattleUIManager : BattleManager
{
    /// <summary>
    /// Set only from within the assembly, so other code can use the presenters but not replace
    /// them.
    /// </summary>
    private BattleInfoViewPresenter? _battleInfoViewPresenter;
    private PlayerViewPresenter? _playerViewPresenter;
    private ResultViewPresenter? _resultViewPresenter;
    private ReadyViewPresenter? _readyViewPresenter;
    private SkillSelectViewPresenter? _skillSelectViewPresenter;
    private EffectViewPresenter? _effectViewPresenter;
    private StageViewPresenter? _stageViewPresenter;

    public BattleInfoViewPresenter? BattleInfoViewPresenter { get => _battleInfoViewPresenter; internal set => _battleInfoViewPresenter = value; }

    public PlayerViewPresenter? PlayerViewPresenter { get => _playerViewPresenter; internal set => _playerViewPresenter = value; }

    public ResultViewPresenter? ResultViewPresenter { get => _resultViewPresenter; internal set => _resultViewPresenter = value; }

    public ReadyViewPresenter? ReadyViewPresenter { get => _readyViewPresenter; internal set => _readyViewPresenter = value; }

    public SkillSelectViewPresenter? SkillSelectViewPresenter { get => _skillSelectViewPresenter; internal set => _skillSelectViewPresenter = value; }

    public EffectViewPresenter? EffectViewPresenter { get => _effectViewPresenter; internal set => _effectViewPresenter = value; }

    public StageViewPresenter? StageViewPresenter { get => _stageViewPresenter; internal set => _stageViewPresenter = value; }

    public override void Initialize(BattleScene scene)
    {
        // Runs before the presenters, which are given this manager and may already use its scene
        // in their own Initialize.
        base.Initialize(scene);
        // This order differs from the drawing order, which follows the order of building: the
        // results are initialised third but built last.
        _battleInfoViewPresenter?.Initialize(this);
        _playerViewPresenter?.Initialize(this);
        _resultViewPresenter?.Initialize(this);
        _readyViewPresenter?.Initialize(this);
        _skillSelectViewPresenter?.Initialize(this);
        _effectViewPresenter?.Initialize(this);
        _stageViewPresenter?.Initialize(this);
    }
}
