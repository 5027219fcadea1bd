/*
 * Fills the training rows and turns a purchase into experience for the current character.
 * UpdateElement shows a row's name, experience and price from its table row and enables the button
 * by IsEnableBuy. OnClickBuyButton tests the same condition, takes the price, adds the experience
 * through ExpManager and publishes the outcome on two subjects. Those subjects live as long as the
 * component, which disposes them in OnDestroy.
 */
using System.Globalization;
using Korvane.Data;
using R3;

namespace Korvane.Home.UI;

/// <summary>The training list: buys the character experience; publishes what each training gave for Home's effects.</summary>
public sealed class TrainingViewPresenter : PurchaseListPresenter<TrainingView, TrainingViewElement>
{
    private readonly Subject<long> _addExpSubject = new();
    private readonly Subject<int> _lvUpSubject = new();

    /// <summary>The experience each training gives, once per training.</summary>
    public Observable<long> AddExpObserver => _addExpSubject;

    /// <summary>The levels a training gained, only when it gained any.</summary>
    public Observable<int> LvUpObserver => _lvUpSubject;

    protected override int RowCount => (int)TrainingDef.TrainingType.Max;

    protected override void SetType(TrainingViewElement row, int type) => row.TrainingType = (TrainingDef.TrainingType)type;

    protected override void OnDestroy()
    {
        _addExpSubject.Dispose();
        _lvUpSubject.Dispose();
    }

    protected override void UpdateElement(TrainingViewElement row)
    {
        if (TrainingManager.GetTrainingParams(row.TrainingType) is not { } training)
        {
            return;
        }

        // Reached only when the type has a table row; otherwise the row's active state is left
        // untouched.
        row.GameObject.SetActive(true);
        // A training's texts come from its table row alone.
        if (IsTextStale(row, 0))
        {
            ViewText.Set(row.TitleText, training.Name);
            ViewText.Set(row.ExpText, "EXP +" + training.Exp.ToString("N0", CultureInfo.CurrentCulture));
            ViewText.Set(row.ButtonText, "訓練する\n" + training.BasePrice.ToString("N0", CultureInfo.CurrentCulture) + " G");
        }

        if (row.BuyButton is { } button)
        {
            button.Interactable = IsEnableBuy(row.TrainingType);
        }
    }

    protected override void OnClickBuyButton(TrainingViewElement row)
    {
        // Tested again because the button's state dates from the last UpdateElement, and the money
        // may have changed since.
        if (!IsEnableBuy(row.TrainingType) || TrainingManager.GetTrainingParams(row.TrainingType) is not { } training)
        {
            return;
        }

        PlayBuySound();
        MoneyManager.AddMoney(-training.BasePrice);
        if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            // The character is changed before either subject fires, so subscribers read the new
            // values. The experience goes out even when no level was gained: 0 levels sends one
            // event, 2 levels sends the experience and then a 2.
            var levels = ExpManager.AddExpPoint(character, training.Exp);
            _addExpSubject.OnNext(training.Exp);
            if (levels > 0)
            {
                _lvUpSubject.OnNext(levels);
            }
        }

        // The price has just been paid, so the button may have to be disabled.
        UpdateElement(row);
    }

    private static bool IsEnableBuy(TrainingDef.TrainingType type)
        => TrainingManager.GetTrainingParams(type) is { } training
            && SaveDataManager.SaveData is { } saveData
            && saveData.Money.Value >= training.BasePrice;
}
