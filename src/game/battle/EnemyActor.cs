using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Battle;

/// <summary>
/// An enemy combatant: its stats come from the two enemy tables when it enters the field; it draws
/// a command by weight each time it acts, animates itself and announces its death.
/// </summary>
public sealed partial class EnemyActor : Actor
{
    public const string InState = "In";
    public const string AttackState = "Attack";
    public const string DamageState = "Damage";
    public const string DeadState = "Dead";

    private Animator? _animator;
    private EnemyBaseParamContext? _enemyBaseParamContext;
    private EnemyIndividuallyContext? _enemyIndividuallyContext;
    private int _enemyType;
    private EnemyImage? _image;
    private Text? _nameText;
    private ZelGauge? _hpGauge;
    private Text? _hpGaugeNum;
    private UIBasicButton? _button;
    private GameObject? _targetMark;
    private float _appearDelayTime;
    private SoundDef.ESEType _spawnSe = SoundDef.ESEType.SpawnEnemy;
    private SoundDef.EBGMType _playBgm = SoundDef.EBGMType.None;
    private BackGroundManager.EType _setBackGround = BackGroundManager.EType.None;
    private List<CommandParam>? _commandParams;
    private readonly Subject<EnemyActor> _onDead = new();

    public enum ECommand
    {
        NormalAttack = 0,
        BodyAttack = 1,
        DoubleAttack = 2,
        Rush = 3,
        DrainKiss = 4,
        Binta = 5,
    }

    public UIBasicButton? Button { get => _button; internal set => _button = value; }

    public GameObject? TargetMark { get => _targetMark; internal set => _targetMark = value; }

    /// <summary>Where effects on this enemy appear: its target marker.</summary>
    public Transform? AttackEffectPos => _targetMark?.Transform;

    /// <summary>Publishes the enemy each time damage leaves it dead.</summary>
    public Observable<EnemyActor> OnDead => _onDead;

    /// <summary>Extra seconds before this enemy enters the field.</summary>
    public float AppearDelayTime { get => _appearDelayTime; internal set => _appearDelayTime = value; }

    public SoundDef.ESEType SpawnSe { get => _spawnSe; internal set => _spawnSe = value; }

    /// <summary>The music its stage switches to; <c>None</c> keeps the field's.</summary>
    public SoundDef.EBGMType PlayBgm { get => _playBgm; internal set => _playBgm = value; }

    /// <summary>The background shown when it enters the field; <c>None</c> keeps the current one.</summary>
    public BackGroundManager.EType SetBackGround { get => _setBackGround; internal set => _setBackGround = value; }

    /// <summary>The command drawn for the current action; none for a plain attack.</summary>
    public CommandParam? CurrentCommand { get; private set; }

    public ECommand CurrentCommandType => CurrentCommand?.Command ?? ECommand.NormalAttack;

    internal Animator? Animator { get => _animator; set => _animator = value; }

    internal EnemyBaseParamContext? EnemyBaseParamContext { get => _enemyBaseParamContext; set => _enemyBaseParamContext = value; }

    internal EnemyIndividuallyContext? EnemyIndividuallyContext { get => _enemyIndividuallyContext; set => _enemyIndividuallyContext = value; }

    /// <summary>The enemy's id in the individual table and the number of its picture.</summary>
    internal int EnemyType { get => _enemyType; set => _enemyType = value; }

    internal EnemyImage? Image { get => _image; set => _image = value; }

    internal Text? NameText { get => _nameText; set => _nameText = value; }

    internal ZelGauge? HpGauge { get => _hpGauge; set => _hpGauge = value; }

    internal Text? HpGaugeNum { get => _hpGaugeNum; set => _hpGaugeNum = value; }

    internal List<CommandParam>? CommandParams { get => _commandParams; set => _commandParams = value; }

    /// <summary>Applies the hit whole (enemies have no guard); plays "Dead" and publishes the death when it leaves the enemy dead, also a second time.</summary>
    public override long OnDamage(long value)
    {
        AddHP(-value);
        if (IsDead)
        {
            _animator?.Play(DeadState, 0, 0f);
            _onDead.OnNext(this);
        }
        else
        {
            PlayDamageAnimation();
        }

        return value;
    }

    /// <summary>Draws the command of this action by weight; no commands, or all weights 0, give none.</summary>
    public void SelectCommand()
    {
        if (_commandParams is null || _commandParams.Count == 0)
        {
            CurrentCommand = null;
            return;
        }

        var weights = _commandParams.ConvertAll(command => command.Rate);
        CurrentCommand = ZelCollectionUtility.GetItemSafety(_commandParams, ZelMathUtility.RandomChoose(weights));
    }

    public string GetCommandName() => CurrentCommand?.Command switch
    {
        ECommand.BodyAttack => "体当たり",
        ECommand.DoubleAttack => "ダブルアタック",
        ECommand.Rush => "ラッシュ",
        ECommand.DrainKiss => "ドレインキッス",
        ECommand.Binta => "百烈ビンタ",
        _ => "攻撃",
    };

    /// <summary>Enters the field: takes the stats from the tables, then plays "In".</summary>
    public void OnSpawn()
    {
        Setup();
        _animator?.Play(InState, 0, 0f);
    }

    /// <summary>
    /// Shows the enemy's picture and takes its name and stats from its level's base row and its
    /// type's multipliers. A missing table or row leaves the stats and the name as they were.
    /// </summary>
    public void Setup()
    {
        _image?.SetImage(_enemyType);
        if (_enemyBaseParamContext is null || _enemyIndividuallyContext is null)
        {
            return;
        }

        var lv = Lv.Value;
        var baseParam = _enemyBaseParamContext.Params.Find(param => param.Lv == lv);
        if (baseParam is null)
        {
            return;
        }

        var individual = _enemyIndividuallyContext.Params.Find(param => param.Id == _enemyType);
        if (individual is null)
        {
            return;
        }

        Name = individual.Name;
        MaxHp.Value = (long)(baseParam.BaseHP * individual.HPRate);
        Hp.Value = MaxHp.Value;
        MaxMp.Value = (long)(baseParam.BaseMP * individual.MPRate);
        Mp.Value = MaxMp.Value;
        Attack.Value = baseParam.BaseAttack * individual.AttackRate;
        Speed.Value = baseParam.BaseSpeed * individual.SpeedRate;
        if (_nameText is not null)
        {
            _nameText.Value = "Lv." + Lv.Value.ToString(CultureInfo.InvariantCulture) + "\n" + Name;
        }
    }

    public void PlayAttackAnimation() => _animator?.Play(AttackState, 0, 0f);

    public void PlayDamageAnimation() => _animator?.Play(DamageState, 0, 0f);

    protected override void Awake()
    {
        // Only a change of the hit points redraws the gauge; a new maximum alone waits for the next one.
        Hp.Subscribe(ShowHp).AddTo(this);
    }

    protected override void OnDestroy() => _onDead.Dispose();

    private void ShowHp(long hp)
    {
        _hpGauge?.SetParam((float)((double)hp / MaxHp.Value), 1f, false);
        if (_hpGaugeNum is not null)
        {
            _hpGaugeNum.Value = hp.ToString(CultureInfo.InvariantCulture);
        }
    }
}
