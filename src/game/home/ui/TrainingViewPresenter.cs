using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>The training list: buys the character experience; publishes what each training gave for Home's effects.</summary>
public sealed class TrainingViewPresenter : PurchaseListPresenter
{
    private readonly List<TrainingViewElement> _elements = [];
    private readonly Subject<long> _addExpSubject = new();
    private readonly Subject<int> _lvUpSubject = new();
    private TrainingView? _view;

    public TrainingView? View { get => _view; internal set => _view = value; }

    /// <summary>The experience each training gives, once per training.</summary>
    public Observable<long> AddExpObserver => _addExpSubject;

    /// <summary>The levels a training gained, only when it gained any.</summary>
    public Observable<int> LvUpObserver => _lvUpSubject;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null)
        {
            return;
        }

        for (var type = TrainingDef.TrainingType.Training1; type < TrainingDef.TrainingType.Max; type++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.TrainingType = type;
            row.BuyButton?.OnClickObserver.Subscribe(_ => OnClickBuyButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        SaveDataManager.SaveData?.Money.Subscribe(_ => UpdateElements()).AddTo(this);
        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _addExpSubject.Dispose();
        _lvUpSubject.Dispose();
    }

    private static bool IsEnableBuy(TrainingDef.TrainingType type)
        => TrainingManager.GetTrainingParams(type) is { } training
            && SaveDataManager.SaveData is { } saveData
            && saveData.Money.Value >= training.BasePrice;

    private static void UpdateElement(TrainingViewElement? row)
    {
        if (row is null || TrainingManager.GetTrainingParams(row.TrainingType) is not { } training)
        {
            return;
        }

        row.GameObject.SetActive(true);
        ViewText.Set(row.TitleText, training.Name);
        ViewText.Set(row.ExpText, "EXP +" + training.Exp.ToString("N0", CultureInfo.CurrentCulture));
        ViewText.Set(row.ButtonText, "訓練する\n" + training.BasePrice.ToString("N0", CultureInfo.CurrentCulture) + " G");
        if (row.BuyButton is { } button)
        {
            button.Interactable = IsEnableBuy(row.TrainingType);
        }
    }

    private void UpdateElements()
    {
        foreach (var row in _elements)
        {
            UpdateElement(row);
        }
    }

    private void OnClickBuyButton(TrainingViewElement? row)
    {
        if (row is null || !IsEnableBuy(row.TrainingType) || TrainingManager.GetTrainingParams(row.TrainingType) is not { } training)
        {
            return;
        }

        PlayBuySound();
        MoneyManager.AddMoney(-training.BasePrice);
        if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            var levels = ExpManager.AddExpPoint(character, training.Exp);
            _addExpSubject.OnNext(training.Exp);
            if (levels > 0)
            {
                _lvUpSubject.OnNext(levels);
            }
        }

        UpdateElement(row);
    }
}
