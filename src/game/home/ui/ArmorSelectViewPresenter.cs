using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>The armor list: every owned armor, strongest first, and equipping the one chosen.</summary>
public sealed class ArmorSelectViewPresenter : UIPresenter
{
    private List<ArmorSelectViewElement> _elements = [];
    private ArmorSelectView? _view;

    public ArmorSelectView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null || SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        for (var i = 0; i < saveData.ArmorParams.Count; i++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.Index = i;
            row.Type = saveData.ArmorParams[i]?.ArmorType ?? 0;
            row.Button?.OnClickObserver.Subscribe(_ => OnClickButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        // OrderByDescending is stable: equal guards keep the order the armors were gained in.
        _elements = [.. _elements.OrderByDescending(row => row.Value)];
        foreach (var row in _elements)
        {
            row.Transform.SetAsLastSibling();
        }

        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    private static void UpdateElement(ArmorSelectViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        row.GameObject.SetActive(true);
        var owned = SaveDataManager.SaveData?.ArmorParams.Find(armor => armor is not null && armor.ArmorType == row.Type);
        var table = ContextManager.ArmorContext?.Params.Find(param => param is not null && param.Id == row.Type);
        if (owned is null || table is null)
        {
            return;
        }

        var guard = CharacterParamCalculator.CalcArmorGuard(owned.ArmorType, owned.Lv);
        ViewText.Set(row.TitleText, table.Name);
        ViewText.Set(row.LvText, "Lv." + owned.Lv.ToString(CultureInfo.InvariantCulture));
        ViewText.Set(row.GuardText, "防御力 +" + guard.ToString(CultureInfo.CurrentCulture));
        row.Image?.SetImage(row.Type);
        if (owned.Lv < ItemDef.MaxLv)
        {
            row.ExpGauge?.SetParam(owned.Exp, ItemDef.MaxExp, false);
        }
        else
        {
            row.ExpGauge?.SetParam(1f, 1f, false);
        }

        row.Value = (int)guard;
    }

    private void OnClickButton(ArmorSelectViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            character.ArmorIndex = row.Index;
        }

        _view?.Hide();
    }
}
