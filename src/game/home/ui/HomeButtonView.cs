/*
 * Gathers the widgets of Home's main menu in one component: ten buttons, two texts belonging to
 * the bonus button, and the object that flashes for the review button. It neither handles clicks
 * nor decides what is displayed; whoever reads the properties does that.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>The main buttons of Home, with the bonus button's two texts and the review button's flasher; passive.</summary>
public sealed class HomeButtonView : Component
{
    /// <summary>
    /// Each reference is null until its internal setter is used, so readers have to allow for a
    /// missing widget.
    /// </summary>
    private UIBasicButton? _workButton;
    private UIBasicButton? _trainingButton;
    private UIBasicButton? _scanButton;
    private UIBasicButton? _questButton;
    private UIBasicButton? _skillButton;
    private UIBasicButton? _bonusButton;
    private UIBasicButton? _howToPlayButton;
    private UIBasicButton? _optionButton;
    private UIBasicButton? _shareButton;
    private UIBasicButton? _reviewButton;
    /// <summary>
    /// Held apart from the button, so it can be reached without touching _reviewButton.
    /// </summary>
    private GameObject? _reviewButtonFlasher;
    /// <summary>
    /// Separate from the money text, so either can be rewritten without rebuilding the other.
    /// </summary>
    private Text? _bonusButtonText;
    private Text? _bonusButtonMoneyText;

    /// <summary>
    /// Setting this only swaps the reference: handlers already subscribed to the former button stay
    /// with that button.
    /// </summary>
    public UIBasicButton? WorkButton { get => _workButton; internal set => _workButton = value; }

    public UIBasicButton? TrainingButton { get => _trainingButton; internal set => _trainingButton = value; }

    public UIBasicButton? ScanButton { get => _scanButton; internal set => _scanButton = value; }

    public UIBasicButton? QuestButton { get => _questButton; internal set => _questButton = value; }

    public UIBasicButton? SkillButton { get => _skillButton; internal set => _skillButton = value; }

    public UIBasicButton? BonusButton { get => _bonusButton; internal set => _bonusButton = value; }

    public UIBasicButton? HowToPlayButton { get => _howToPlayButton; internal set => _howToPlayButton = value; }

    public UIBasicButton? OptionButton { get => _optionButton; internal set => _optionButton = value; }

    public UIBasicButton? ShareButton { get => _shareButton; internal set => _shareButton = value; }

    public UIBasicButton? ReviewButton { get => _reviewButton; internal set => _reviewButton = value; }

    public GameObject? ReviewButtonFlasher { get => _reviewButtonFlasher; internal set => _reviewButtonFlasher = value; }

    public Text? BonusButtonText { get => _bonusButtonText; internal set => _bonusButtonText = value; }

    public Text? BonusButtonMoneyText { get => _bonusButtonMoneyText; internal set => _bonusButtonMoneyText = value; }
}
