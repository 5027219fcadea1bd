/*
 * Shows the jobs and sells their levels, the first level being what starts a job. UpdateElement
 * hides a job until the one before it has a level, then sets its texts and button from WorkManager
 * and the player's money. OnClickBuyButton charges the price, raises the level and refreshes the
 * clicked row. Level 0 means not started throughout.
 */
using System.Globalization;
using Korvane.Data;

namespace Korvane.Home.UI;

/// <summary>The job list: starts and levels the ten jobs; a job shows once the one before it has started.</summary>
public sealed class WorkViewPresenter : PurchaseListPresenter<WorkView, WorkViewElement>
{
    protected override int RowCount => (int)WorkDef.WorkType.Max;

    protected override void SetType(WorkViewElement row, int type) => row.WorkType = (WorkDef.WorkType)type;

    protected override void UpdateElement(WorkViewElement row)
    {
        var type = row.WorkType;
        // Work1 has no predecessor, and the short circuit keeps type - 1 from being looked up for
        // it. Work3, for example, shows once Work2 is at level 1 or more.
        var shown = type == WorkDef.WorkType.Work1 || WorkManager.GetWorkLv(type - 1) > 0;
        row.GameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var lv = WorkManager.GetWorkLv(type);
        if (IsTextStale(row, lv))
        {
            ShowTexts(row, lv);
        }

        if (row.BuyButton is { } button)
        {
            button.Interactable = IsEnableBuy(type);
        }
    }

    protected override void OnClickBuyButton(WorkViewElement row)
    {
        if (!IsEnableBuy(row.WorkType))
        {
            return;
        }

        PlayBuySound();
        // The price must be read and charged before AddWorkLV, since it depends on the current
        // level; afterwards it would be the price of the following level.
        MoneyManager.AddMoney(-WorkManager.GetLvupWorkMoney(row.WorkType));
        WorkManager.AddWorkLV(row.WorkType);
        // Refreshes this row only; a job unlocked by the purchase appears when its own row is
        // updated.
        UpdateElement(row);
    }

    // The name, rate and price follow from the job's level alone.
    private static void ShowTexts(WorkViewElement row, int lv)
    {
        var type = row.WorkType;
        var price = WorkManager.GetLvupWorkMoney(type).ToString("N0", CultureInfo.CurrentCulture);
        ViewText.Set(row.TitleText, WorkManager.GetWorkName(type));
        if (lv > 0)
        {
            ViewText.Set(row.PerSecText, WorkManager.GetMoneyPerSec(type).ToString("N1", CultureInfo.CurrentCulture) + " G/sec");
            ViewText.Set(row.LvText, "Lv." + lv.ToString(CultureInfo.InvariantCulture));
            ViewText.Set(row.ButtonText, "Lvアップ\n" + price + " G");
        }
        else
        {
            ViewText.Set(row.PerSecText, "- G/sec");
            ViewText.Set(row.LvText, "-");
            ViewText.Set(row.ButtonText, "仕事を始める\n" + price + " G");
        }
    }

    /// <summary>
    /// Without a loaded save nothing can be bought; money exactly equal to the price is enough.
    /// </summary>
    private static bool IsEnableBuy(WorkDef.WorkType type)
        => SaveDataManager.SaveData is { } saveData && saveData.Money.Value >= WorkManager.GetLvupWorkMoney(type);
}
