/*
 * Subscribes to the save data's money on Initialize and rewrites the view's texts on each value;
 * without save data nothing is subscribed.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>Shows the money and the income whenever the money changes.</summary>
public sealed class MoneyViewPresenter : UIPresenter
{
    private MoneyView? _view;
    /// <summary>
    /// NaN differs from every number, so the first income is written even when it is 0.
    /// </summary>
    private double _shownIncome = double.NaN;

    public MoneyView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        SaveDataManager.SaveData?.Money.Subscribe(UpdateView).AddTo(this);
    }

    private void UpdateView(double money)
    {
        if (_view is null)
        {
            return;
        }

        var culture = CultureInfo.CurrentCulture;
        if (_view.MoneyText is { } moneyText)
        {
            moneyText.Value = money.ToString("N0", culture) + " G";
        }

        // The income changes far less often than the money it pays.
        double income = WorkManager.GetAllWorkMoneyPerSec();
        // Skips formatting while the income is unchanged; the shown value is recorded just when
        // the text exists.
        if (_view.MoneyPerSecText is { } perSecText && income != _shownIncome)
        {
            _shownIncome = income;
            perSecText.Value = income.ToString("N1", culture) + " G/sec";
        }
    }
}
