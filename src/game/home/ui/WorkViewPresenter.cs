using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>The job list: starts and levels the ten jobs; a job shows once the one before it has started.</summary>
public sealed class WorkViewPresenter : PurchaseListPresenter
{
    private readonly List<WorkViewElement> _elements = [];
    private WorkView? _view;

    public WorkView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null)
        {
            return;
        }

        for (var type = WorkDef.WorkType.Work1; type < WorkDef.WorkType.Max; type++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.WorkType = type;
            row.BuyButton?.OnClickObserver.Subscribe(_ => OnClickBuyButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        SaveDataManager.SaveData?.Money.Subscribe(_ => UpdateElements()).AddTo(this);
        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    private static bool IsEnableBuy(WorkDef.WorkType type)
        => SaveDataManager.SaveData is { } saveData && saveData.Money.Value >= WorkManager.GetLvupWorkMoney(type);

    private static void UpdateElement(WorkViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        var type = row.WorkType;
        var shown = type == WorkDef.WorkType.Work1 || WorkManager.GetWorkLv(type - 1) > 0;
        row.GameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var lv = WorkManager.GetWorkLv(type);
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

        if (row.BuyButton is { } button)
        {
            button.Interactable = IsEnableBuy(type);
        }
    }

    private void UpdateElements()
    {
        foreach (var row in _elements)
        {
            UpdateElement(row);
        }
    }

    private void OnClickBuyButton(WorkViewElement? row)
    {
        if (row is null || !IsEnableBuy(row.WorkType))
        {
            return;
        }

        PlayBuySound();
        MoneyManager.AddMoney(-WorkManager.GetLvupWorkMoney(row.WorkType));
        WorkManager.AddWorkLV(row.WorkType);
        UpdateElement(row);
    }
}
