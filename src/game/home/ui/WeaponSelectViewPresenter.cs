using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>The weapon list: every owned weapon, strongest first, and equipping the one chosen.</summary>
public sealed class WeaponSelectViewPresenter : UIPresenter
{
    private List<WeaponSelectViewElement> _elements = [];
    private WeaponSelectView? _view;

    public WeaponSelectView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null || SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        for (var i = 0; i < saveData.WeaponParams.Count; i++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.Index = i;
            row.Type = saveData.WeaponParams[i]?.WeapomType ?? 0;
            row.Button?.OnClickObserver.Subscribe(_ => OnClickButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        // OrderByDescending is stable: equal attacks keep the order the weapons were gained in.
        _elements = [.. _elements.OrderByDescending(row => row.Value)];
        foreach (var row in _elements)
        {
            row.Transform.SetAsLastSibling();
        }

        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    private static void UpdateElement(WeaponSelectViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        row.GameObject.SetActive(true);
        var owned = SaveDataManager.SaveData?.WeaponParams.Find(weapon => weapon is not null && weapon.WeapomType == row.Type);
        var table = ContextManager.WeaponContext?.Params.Find(param => param is not null && param.Id == row.Type);
        if (owned is null || table is null)
        {
            return;
        }

        var attack = CharacterParamCalculator.CalcWeaponAttack(owned.WeapomType, owned.Lv);
        ViewText.Set(row.TitleText, table.Name);
        ViewText.Set(row.LvText, "Lv." + owned.Lv.ToString(CultureInfo.InvariantCulture));
        ViewText.Set(row.AttackText, "攻撃力 +" + attack.ToString(CultureInfo.CurrentCulture));
        row.Image?.SetImage(row.Type);
        if (owned.Lv < ItemDef.MaxLv)
        {
            row.ExpGauge?.SetParam(owned.Exp, ItemDef.MaxExp, false);
        }
        else
        {
            row.ExpGauge?.SetParam(1f, 1f, false);
        }

        row.Value = (int)attack;
    }

    private void OnClickButton(WeaponSelectViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            character.WeaponIndex = row.Index;
        }

        _view?.Hide();
    }
}
