/*
 * Lists the weapons that are both in the save and in the weapon table, and stores the chosen one
 * as the character's WeaponIndex.
 */
using Korvane.Data;

namespace Korvane.Home.UI;

/// <summary>The weapon list: every owned weapon, strongest first, and equipping the one chosen.</summary>
public sealed class WeaponSelectViewPresenter : ItemSelectViewPresenter<WeaponSelectView, WeaponSelectViewElement>
{
    protected override bool IsDescending => true;

    /// <summary>
    /// Keeps the length and order of WeaponParams, a null entry standing as 0, so positions in both
    /// lists correspond.
    /// </summary>
    protected override List<int> OwnedTypes(SaveData saveData) => saveData.WeaponParams.ConvertAll(weapon => weapon?.WeapomType ?? 0);

    protected override void UpdateElement(WeaponSelectViewElement row)
    {
        // The level and experience come from the save, the name from the table. If either is
        // missing, the row is left as it was.
        var owned = SaveDataManager.SaveData?.WeaponParams.Find(weapon => weapon is not null && weapon.WeapomType == row.Type);
        var table = ContextManager.WeaponContext?.Params.Find(param => param is not null && param.Id == row.Type);
        if (owned is null || table is null)
        {
            return;
        }

        // The attack shown is calculated for the owned level, not read from the table row.
        EquipmentRow.Fill(row, table.Name, owned.Lv, owned.Exp, "攻撃力 +", CharacterParamCalculator.CalcWeaponAttack(owned.WeapomType, owned.Lv));
        row.Image?.SetImage(row.Type);
    }

    protected override void Equip(SaveData.CharacterParam character, int index) => character.WeaponIndex = index;
}
