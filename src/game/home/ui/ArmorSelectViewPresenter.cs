/*
 * Supplies the armor-specific parts of the generic item list: which types are owned, how a row is
 * filled, and where the choice is stored. A row is matched by armor type against both the save,
 * for level and experience, and the armor table, for the name.
 */
using Korvane.Data;

namespace Korvane.Home.UI;

/// <summary>The armor list: every owned armor, strongest first, and equipping the one chosen.</summary>
public sealed class ArmorSelectViewPresenter : ItemSelectViewPresenter<ArmorSelectView, ArmorSelectViewElement>
{
    /// <summary>
    /// EquipmentRow.Fill sets a row's Value to the guard cut to an int, so 12.7 counts as 12 and
    /// high guard comes first.
    /// </summary>
    protected override bool IsDescending => true;

    /// <summary>
    /// Null entries become 0 instead of being dropped, which keeps positions equal to those in
    /// ArmorParams: types 3, null, 5 give 3, 0, 5.
    /// </summary>
    protected override List<int> OwnedTypes(SaveData saveData) => saveData.ArmorParams.ConvertAll(armor => armor?.ArmorType ?? 0);

    protected override void UpdateElement(ArmorSelectViewElement row)
    {
        var owned = SaveDataManager.SaveData?.ArmorParams.Find(armor => armor is not null && armor.ArmorType == row.Type);
        var table = ContextManager.ArmorContext?.Params.Find(param => param is not null && param.Id == row.Type);
        // Without both the save entry and the table entry the row keeps its previous content.
        if (owned is null || table is null)
        {
            return;
        }

        EquipmentRow.Fill(row, table.Name, owned.Lv, owned.Exp, "防御力 +", CharacterParamCalculator.CalcArmorGuard(owned.ArmorType, owned.Lv));
        row.Image?.SetImage(row.Type);
    }

    /// <summary>
    /// Only the index is stored, not the armor type, so it depends on the order of the owned list.
    /// </summary>
    protected override void Equip(SaveData.CharacterParam character, int index) => character.ArmorIndex = index;
}
