/*
 * Writes money, stage and turn into the bar's texts whenever their sources change. Initialize
 * subscribes one setter to each source, and each setter formats its value and does nothing while
 * the view or its text is missing. The layout sets View before Initialize runs.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Battle.UI;

/// <summary>Keeps the information bar on the money, the stage and the turn.</summary>
public sealed class BattleInfoViewPresenter : BattleUIPresenter
{
    private BattleInfoView? _view;

    internal BattleInfoView? View { get => _view; set => _view = value; }

    public override void Initialize(BattleUIManager uiManager)
    {
        base.Initialize(uiManager);
        // Without save data there is no subscription and the money text stays as it was. AddTo
        // ends the subscription together with this component.
        SaveDataManager.SaveData?.Money.Subscribe(SetMoney).AddTo(this);
        if (Scene?.GameManager is { } gameManager)
        {
            gameManager.CurrentStage.Subscribe(SetStage).AddTo(this);
            gameManager.CurrentTurn.Subscribe(SetTurn).AddTo(this);
        }
    }

    private void SetMoney(double money)
    {
        if (_view?.MoneyText is { } text)
        {
            text.Value = money.ToString("N0", CultureInfo.CurrentCulture) + " G";
        }
    }

    private void SetStage(int stage)
    {
        if (_view?.StageText is { } text)
        {
            // The stage counts from 0, so stage 0 of 5 reads STAGE 1/5. Without an enemy manager
            // the total shows as 0.
            text.Value = string.Format(CultureInfo.CurrentCulture, "STAGE {0}/{1}", stage + 1, Scene?.EnemyManager?.MaxStage ?? 0);
        }
    }

    private void SetTurn(int turn)
    {
        if (_view?.TurnText is { } text)
        {
            // A turn of 0 still reads 1 TURN.
            text.Value = string.Format(CultureInfo.CurrentCulture, "{0} TURN", Math.Max(turn, 1));
        }
    }
}
