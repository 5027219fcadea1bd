/*
 * Holds the widget references of the character panel and contains no logic of its own.
 * CharacterViewPresenter subscribes to the four buttons once, in its Initialize, and writes the
 * texts, pictures and gauge whenever the displayed values change. The widgets therefore need to be
 * assigned before that Initialize, since a button set later gets no click handler from it.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Home.UI;

/// <summary>The character panel: picture, name, level, gauges and stats, and the three equipment buttons; passive.</summary>
public sealed class CharacterView : Component
{
    /// <summary>
    /// Receives the same skin type as _skinImage, so the large picture and the skin button change
    /// together.
    /// </summary>
    private SkinImage? _characterImage;
    private Text? _nameText;
    private Text? _lvText;
    /// <summary>
    /// HP, MP and attack are base values worked out from the level alone; equipment does not enter
    /// into them.
    /// </summary>
    private Text? _hpText;
    private Text? _mpText;
    private Text? _attackText;
    /// <summary>
    /// Maximum damage, which combines the level with the equipped weapon's attack.
    /// </summary>
    private Text? _damageText;
    private UIBasicButton? _nameButton;
    /// <summary>
    /// Experience against the amount the level requires; filled as 1 of 1 at the maximum level.
    /// </summary>
    private ZelGauge? _expGauge;
    private Text? _currentExpText;
    /// <summary>
    /// Carries its own leading slash, as in "/250", so it reads as one fraction with
    /// _currentExpText; at the maximum level the pair shows "-" and "/-".
    /// </summary>
    private Text? _requireExpText;
    private GameObject? _expEffectTarget;
    private UIBasicButton? _skinButton;
    private SkinImage? _skinImage;
    private UIBasicButton? _weaponButton;
    private WeaponImage? _weaponImage;
    /// <summary>
    /// The equipped weapon's attack, not its level or a count.
    /// </summary>
    private Text? _weaponNumText;
    private UIBasicButton? _armorButton;
    private ArmorImage? _armorImage;
    /// <summary>
    /// The equipped armor's guard, or "0" when no armor is worn.
    /// </summary>
    private Text? _armorNumText;

    /// <summary>The large picture; the level-up effect plays over it.</summary>
    public SkinImage? CharacterImage { get => _characterImage; internal set => _characterImage = value; }

    public Text? NameText { get => _nameText; internal set => _nameText = value; }

    public Text? LvText { get => _lvText; internal set => _lvText = value; }

    public Text? HpText { get => _hpText; internal set => _hpText = value; }

    public Text? MpText { get => _mpText; internal set => _mpText = value; }

    public Text? AttackText { get => _attackText; internal set => _attackText = value; }

    public Text? DamageText { get => _damageText; internal set => _damageText = value; }

    public UIBasicButton? NameButton { get => _nameButton; internal set => _nameButton = value; }

    public ZelGauge? ExpGauge { get => _expGauge; internal set => _expGauge = value; }

    public Text? CurrentExpText { get => _currentExpText; internal set => _currentExpText = value; }

    public Text? RequireExpText { get => _requireExpText; internal set => _requireExpText = value; }

    /// <summary>Where the experience effect appears.</summary>
    public GameObject? ExpEffectTarget { get => _expEffectTarget; internal set => _expEffectTarget = value; }

    public UIBasicButton? SkinButton { get => _skinButton; internal set => _skinButton = value; }

    public SkinImage? SkinImage { get => _skinImage; internal set => _skinImage = value; }

    public UIBasicButton? WeaponButton { get => _weaponButton; internal set => _weaponButton = value; }

    public WeaponImage? WeaponImage { get => _weaponImage; internal set => _weaponImage = value; }

    public Text? WeaponNumText { get => _weaponNumText; internal set => _weaponNumText = value; }

    public UIBasicButton? ArmorButton { get => _armorButton; internal set => _armorButton = value; }

    public ArmorImage? ArmorImage { get => _armorImage; internal set => _armorImage = value; }

    public Text? ArmorNumText { get => _armorNumText; internal set => _armorNumText = value; }
}
