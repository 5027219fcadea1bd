/*
 * Fills the rows of the skill list and handles their buy buttons. A row gets its skill through
 * SetType, and UpdateElement derives what it shows from that type and SaveDataManager.SaveData. A
 * click runs OnClickBuyButton, which charges the price, records the skill in SkillParams and
 * refreshes the row. Both paths use IsOwned and IsEnableBuy, so the button's state and the click
 * follow the same rules.
 */
using System.Globalization;
using Korvane.Data;

namespace Korvane.Home.UI;

/// <summary>The skill list: buys each of the nine battle skills once.</summary>
public sealed class SkillViewPresenter : PurchaseListPresenter<SkillView, SkillViewElement>
{
    protected override int RowCount => (int)SkillDef.SkillType.Max;

    protected override void SetType(SkillViewElement row, int type) => row.SkillType = (SkillDef.SkillType)type;

    protected override void UpdateElement(SkillViewElement row)
    {
        if (SkillDef.GetSkill(row.SkillType) is not { } skill)
        {
            return;
        }

        row.GameObject.SetActive(true);
        var owned = IsOwned(row.SkillType);
        // Ownership is the one input of these texts that a purchase changes, so it is the key: 0
        // shows the price, 1 the owned label.
        if (IsTextStale(row, owned ? 1 : 0))
        {
            ViewText.Set(row.TitleText, skill.Name);
            ViewText.Set(row.CommentText, string.Format(CultureInfo.CurrentCulture, "消費MP {0}\n{1}", skill.UseMP, skill.Comment));
            ViewText.Set(row.ButtonText, owned ? "所持中" : "購入する\n" + skill.BuyAmount.ToString("N0", CultureInfo.CurrentCulture) + " G");
        }

        if (row.BuyButton is { } button)
        {
            button.Interactable = !owned && IsEnableBuy(row.SkillType);
        }
    }

    // An owned skill is never bought again: two quick clicks before the row refreshes would
    // otherwise charge twice.
    protected override void OnClickBuyButton(SkillViewElement row)
    {
        if (IsOwned(row.SkillType) || !IsEnableBuy(row.SkillType) || SkillDef.GetSkill(row.SkillType) is not { } skill)
        {
            return;
        }

        PlayBuySound();
        MoneyManager.AddMoney(-skill.BuyAmount);
        SaveDataManager.SaveData?.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)skill.SkillType });
        UpdateElement(row);
    }

    private static bool IsOwned(SkillDef.SkillType type)
        => SaveDataManager.SaveData?.SkillParams.Exists(skill => skill.SkillType == (int)type) ?? false;

    /// <summary>
    /// Needs a known skill, a loaded save and at least the price: 500 buys a skill costing 500, 499
    /// does not. Ownership is not tested here; callers check IsOwned too.
    /// </summary>
    private static bool IsEnableBuy(SkillDef.SkillType type)
        => SkillDef.GetSkill(type) is { } skill
            && SaveDataManager.SaveData is { } saveData
            && saveData.Money.Value >= skill.BuyAmount;
}
