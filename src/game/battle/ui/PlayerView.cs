/*
 * Holds references to the widgets of the player's panel and offers small calls that drive them.
 * The references are filled through internal setters and may be null, in which case the calls do
 * nothing. PlayerViewPresenter writes texts and gauges through the public properties, and uses
 * SetIndicator, SetDangerHP and IsDangerHP for the state marks and the HP warning. Two animators
 * are involved: one plays the panel's In, Attack and Damage states, the other carries the danger
 * flag.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Battle.UI;

/// <summary>The player's panel: name, picture, gauges, state marks, commands, damage readout and auto-attack switch; passive.</summary>
public sealed class PlayerView : Component
{
    public const string InState = "In";
    public const string AttackState = "Attack";
    public const string DamageState = "Damage";
    public const string IsDangerParameter = "IsDanger";

    /// <summary>
    /// The values are written out because they serve as positions in _indicators; renumbering a
    /// member without reordering that list would switch the wrong mark.
    /// </summary>
    public enum EIndicator
    {
        Block = 0,
        Charge = 1,
        HighTension = 2,
    }

    private Text? _nameText;
    private SkinImage? _skinImage;
    private ZelGauge? _hpGauge;
    private Text? _hpNumText;
    private ZelGauge? _mpGauge;
    private Text? _mpNumText;
    private UIBasicButton? _attackButton;
    private UIBasicButton? _skillButton;
    private Transform? _hpGaugeCenter;
    private Transform? _mpGaugeCenter;
    /// <summary>
    /// Ordered like EIndicator: Block first, then Charge, then HighTension. An entry may be null,
    /// and SetIndicator then has nothing to switch.
    /// </summary>
    private List<GameObject?>? _indicators;
    private Animator? _animator;
    private Animator? _hpGaugeFlashAnimator;
    private Text? _maxDamageNumText;
    private Toggle? _autoAttackToggle;

    public Text? NameText { get => _nameText; internal set => _nameText = value; }

    public SkinImage? SkinImage { get => _skinImage; internal set => _skinImage = value; }

    public ZelGauge? HpGauge { get => _hpGauge; internal set => _hpGauge = value; }

    public Text? HpNumText { get => _hpNumText; internal set => _hpNumText = value; }

    public ZelGauge? MpGauge { get => _mpGauge; internal set => _mpGauge = value; }

    public Text? MpNumText { get => _mpNumText; internal set => _mpNumText = value; }

    public UIBasicButton? AttackButton { get => _attackButton; internal set => _attackButton = value; }

    public UIBasicButton? SkillButton { get => _skillButton; internal set => _skillButton = value; }

    public Transform? HpGaugeCenter { get => _hpGaugeCenter; internal set => _hpGaugeCenter = value; }

    public Transform? MpGaugeCenter { get => _mpGaugeCenter; internal set => _mpGaugeCenter = value; }

    public Text? MaxDamageNumText { get => _maxDamageNumText; internal set => _maxDamageNumText = value; }

    public Toggle? AutoAttackToggle { get => _autoAttackToggle; internal set => _autoAttackToggle = value; }

    internal List<GameObject?>? Indicators { get => _indicators; set => _indicators = value; }

    internal Animator? Animator { get => _animator; set => _animator = value; }

    internal Animator? HpGaugeFlashAnimator { get => _hpGaugeFlashAnimator; set => _hpGaugeFlashAnimator = value; }

    public void Show() => _animator?.Play(InState, 0, 0f);

    public void PlayAttack() => _animator?.Play(AttackState, 0, 0f);

    public void PlayDamage() => _animator?.Play(DamageState, 0, 0f);

    public void SetInteractableButtons(bool interactable)
    {
        if (_attackButton is not null)
        {
            _attackButton.Interactable = interactable;
        }

        if (_skillButton is not null)
        {
            _skillButton.Interactable = interactable;
        }
    }

    /// <summary>
    /// The flag lives in the flash animator itself, not in a field here, so this reads back what
    /// SetDangerHP last set. Without that animator the answer is false.
    /// </summary>
    public bool IsDangerHP() => _hpGaugeFlashAnimator is not null && _hpGaugeFlashAnimator.GetBool(IsDangerParameter);

    public void SetDangerHP(bool isDanger) => _hpGaugeFlashAnimator?.SetBool(IsDangerParameter, isDanger);

    public void SetIndicator(EIndicator indicator, bool isOn) => ZelCollectionUtility.GetItemSafety(_indicators, indicator)?.SetActive(isOn);
}
