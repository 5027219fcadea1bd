using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>The skill list: buys each of the nine battle skills once.</summary>
public sealed class SkillViewPresenter : PurchaseListPresenter
{
    private readonly List<SkillViewElement> _elements = [];
    private SkillView? _view;

    public SkillView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null)
        {
            return;
        }

        for (var type = SkillDef.SkillType.Slash; type < SkillDef.SkillType.Max; type++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.SkillType = type;
            row.BuyButton?.OnClickObserver.Subscribe(_ => OnClickBuyButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        SaveDataManager.SaveData?.Money.Subscribe(_ => UpdateElements()).AddTo(this);
        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    private static bool IsOwned(SkillDef.SkillType type)
        => SaveDataManager.SaveData?.SkillParams.Exists(skill => skill.SkillType == (int)type) ?? false;

    private static bool IsEnableBuy(SkillDef.SkillType type)
        => SkillDef.GetSkill(type) is { } skill
            && SaveDataManager.SaveData is { } saveData
            && saveData.Money.Value >= skill.BuyAmount;

    private static void UpdateElement(SkillViewElement? row)
    {
        if (row is null || SkillDef.GetSkill(row.SkillType) is not { } skill)
        {
            return;
        }

        row.GameObject.SetActive(true);
        ViewText.Set(row.TitleText, skill.Name);
        ViewText.Set(row.CommentText, string.Format(CultureInfo.CurrentCulture, "消費MP {0}\n{1}", skill.UseMP, skill.Comment));
        ViewText.Set(row.ButtonText, "購入する\n" + skill.BuyAmount.ToString("N0", CultureInfo.CurrentCulture) + " G");
        var owned = IsOwned(row.SkillType);
        if (owned)
        {
            ViewText.Set(row.ButtonText, "所持中");
        }

        if (row.BuyButton is { } button)
        {
            button.Interactable = !owned && IsEnableBuy(row.SkillType);
        }
    }

    private void UpdateElements()
    {
        foreach (var row in _elements)
        {
            UpdateElement(row);
        }
    }

    // An owned skill is never bought again: two quick clicks before the row refreshes would
    // otherwise charge twice.
    private void OnClickBuyButton(SkillViewElement? row)
    {
        if (row is null || IsOwned(row.SkillType) || !IsEnableBuy(row.SkillType) || SkillDef.GetSkill(row.SkillType) is not { } skill)
        {
            return;
        }

        PlayBuySound();
        MoneyManager.AddMoney(-skill.BuyAmount);
        SaveDataManager.SaveData?.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)skill.SkillType });
        UpdateElement(row);
    }
}
