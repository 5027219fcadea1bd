/*
 * Holds the three texts that BattlePanelLayout creates and BattleInfoViewPresenter writes; each is
 * null until the layout sets it, and the presenter skips a null one.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>The information bar: money, stage and turn; passive.</summary>
public sealed class BattleInfoView : Component
{
    private Text? _moneyText;
    private Text? _stageText;
    private Text? _turnText;

    public Text? MoneyText { get => _moneyText; internal set => _moneyText = value; }

    public Text? StageText { get => _stageText; internal set => _stageText = value; }

    public Text? TurnText { get => _turnText; internal set => _turnText = value; }
}
