/*
 * Joins the Home scene's animator and presenters in one object, through which one presenter can
 * reach another. Initialize hands this manager to each assigned presenter, and UIPresenter stores
 * it for later use; the character panel, for example, goes through it to open the skin, weapon and
 * armor lists. The references have to be assigned before Initialize runs, because one that is null
 * at that moment is skipped and nothing here comes back to it.
 */
using Korvane.Engine;
using Korvane.Home.UI;

namespace Korvane.Home;

/// <summary>The Home scene's UI root: its animator and its eleven presenters, initialised in a fixed order.</summary>
public sealed class UIManager : HomeManager
{
    public const string OutState = "Out";

    private Animator? _animator;
    /// <summary>
    /// Presenters are nullable because they are assigned after construction; every use here goes
    /// through ?. so a scene lacking one still runs the rest.
    /// </summary>
    private HomeButtonViewPresenter? _homeButtonViewPresenter;
    private CharacterViewPresenter? _characterViewPresenter;
    private HomeEffectViewPresenter? _homeEffectViewPresenter;
    private MoneyViewPresenter? _moneyViewPresenter;
    private WorkViewPresenter? _workViewPresenter;
    private TrainingViewPresenter? _trainingViewPresenter;
    private SkinSelectViewPresenter? _skinSelectViewPresenter;
    private WeaponSelectViewPresenter? _weaponSelectViewPresenter;
    private ArmorSelectViewPresenter? _armorSelectViewPresenter;
    private SkillViewPresenter? _skillViewPresenter;
    private QuestSelectViewPresenter? _questSelectViewPresenter;

    /// <summary>
    /// The setter is internal, so other assemblies can read the reference but not replace it.
    /// </summary>
    public Animator? Animator { get => _animator; internal set => _animator = value; }

    public HomeButtonViewPresenter? HomeButtonViewPresenter { get => _homeButtonViewPresenter; internal set => _homeButtonViewPresenter = value; }

    public CharacterViewPresenter? CharacterViewPresenter { get => _characterViewPresenter; internal set => _characterViewPresenter = value; }

    public HomeEffectViewPresenter? HomeEffectViewPresenter { get => _homeEffectViewPresenter; internal set => _homeEffectViewPresenter = value; }

    public MoneyViewPresenter? MoneyViewPresenter { get => _moneyViewPresenter; internal set => _moneyViewPresenter = value; }

    public WorkViewPresenter? WorkViewPresenter { get => _workViewPresenter; internal set => _workViewPresenter = value; }

    public TrainingViewPresenter? TrainingViewPresenter { get => _trainingViewPresenter; internal set => _trainingViewPresenter = value; }

    public SkinSelectViewPresenter? SkinSelectViewPresenter { get => _skinSelectViewPresenter; internal set => _skinSelectViewPresenter = value; }

    public WeaponSelectViewPresenter? WeaponSelectViewPresenter { get => _weaponSelectViewPresenter; internal set => _weaponSelectViewPresenter = value; }

    public ArmorSelectViewPresenter? ArmorSelectViewPresenter { get => _armorSelectViewPresenter; internal set => _armorSelectViewPresenter = value; }

    public SkillViewPresenter? SkillViewPresenter { get => _skillViewPresenter; internal set => _skillViewPresenter = value; }

    public QuestSelectViewPresenter? QuestSelectViewPresenter { get => _questSelectViewPresenter; internal set => _questSelectViewPresenter = value; }

    public override void Initialize(HomeScene scene)
    {
        // Runs before the presenters are started, so whatever the base sets up from the scene is
        // in place when they receive this manager.
        base.Initialize(scene);
        // From here the order is fixed: while one presenter initialises, those below it have not
        // yet been given the manager by this method, so its Initialize should not depend on them
        // being ready.
        _homeButtonViewPresenter?.Initialize(this);
        _characterViewPresenter?.Initialize(this);
        _homeEffectViewPresenter?.Initialize(this);
        _moneyViewPresenter?.Initialize(this);
        _workViewPresenter?.Initialize(this);
        _trainingViewPresenter?.Initialize(this);
        _skinSelectViewPresenter?.Initialize(this);
        _weaponSelectViewPresenter?.Initialize(this);
        _armorSelectViewPresenter?.Initialize(this);
        _skillViewPresenter?.Initialize(this);
        _questSelectViewPresenter?.Initialize(this);
    }

    /// <summary>
    /// Does nothing while no animator is assigned.
    /// </summary>
    public void SetOut() => _animator?.Play(OutState, 0, 0f);
}
