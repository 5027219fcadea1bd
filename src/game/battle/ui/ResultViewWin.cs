/*
 * Fills in and reveals the result of a won quest. SetQuestText and SetMoneyText only write texts,
 * and Show plays the "In" state and switches the root on, so the texts should be set before Show
 * if the first visible frame is to carry them. The buttons, the roulette and the ray block are
 * merely exposed for other code to drive. Missing references are skipped one by one, so a partly
 * wired view still shows the rest.
 */
using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>The result of a won quest: the clear line, turns, reward, the roulette and its buttons; passive.</summary>
public sealed class ResultViewWin : Component
{
    public const string InState = "In";

    private Animator? _animator;
    private GameObject? _root;
    private Text? _moneyText;
    private Text? _questText;
    private Text? _turnText;
    private UIBasicButton? _rewordButton;
    private UIBasicButton? _backButton;
    private UIBasicButton? _shareButton;
    private HorizontalRouletteView? _roulette;
    private Text? _rewordButtonText;
    private GameObject? _rayBlock;

    public UIBasicButton? RewordButton { get => _rewordButton; internal set => _rewordButton = value; }

    public UIBasicButton? BackButton { get => _backButton; internal set => _backButton = value; }

    public UIBasicButton? ShareButton { get => _shareButton; internal set => _shareButton = value; }

    public HorizontalRouletteView? Roulette { get => _roulette; internal set => _roulette = value; }

    public Text? RewordButtonText { get => _rewordButtonText; internal set => _rewordButtonText = value; }

    public GameObject? RayBlock { get => _rayBlock; internal set => _rayBlock = value; }

    internal Animator? Animator { get => _animator; set => _animator = value; }

    internal GameObject? Root { get => _root; set => _root = value; }

    internal Text? MoneyText { get => _moneyText; set => _moneyText = value; }

    internal Text? QuestText { get => _questText; set => _questText = value; }

    internal Text? TurnText { get => _turnText; set => _turnText = value; }

    public void SetQuestText(int questId, int turn)
    {
        if (_questText is not null)
        {
            // Quest ids count from zero while the player sees them from one: id 0 reads "QUEST1
            // CLEAR!".
            _questText.Value = "QUEST" + (questId + 1).ToString(CultureInfo.InvariantCulture) + " CLEAR!";
        }

        if (_turnText is not null)
        {
            _turnText.Value = turn.ToString(CultureInfo.InvariantCulture) + "ターン";
        }
    }

    public void SetMoneyText(long getMoney)
    {
        if (_moneyText is not null)
        {
            // "N0" groups the digits by the player's culture, so 12500 becomes 12,500 where the
            // comma is the separator; the quest and turn numbers above are written without
            // grouping.
            _moneyText.Value = getMoney.ToString("N0", CultureInfo.CurrentCulture) + " Gを獲得！";
        }
    }

    public void Show()
    {
        _animator?.Play(InState, 0, 0f);
        _root?.SetActive(true);
    }
}
