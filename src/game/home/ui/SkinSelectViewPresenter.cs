/*
 * Lists the skins in SaveData.SkinParams with their table names and pictures, and stores the
 * chosen one as the character's SkinIndex.
 */
using Korvane.Data;

namespace Korvane.Home.UI;

/// <summary>The skin list: every owned skin by table Id, and putting on the one chosen.</summary>
public sealed class SkinSelectViewPresenter : ItemSelectViewPresenter<SkinSelectView, SkinSelectViewElement>
{
    protected override bool IsDescending => false;

    /// <summary>
    /// ConvertAll keeps length and order, a null entry standing as 0, so a position here is the
    /// same position in SkinParams.
    /// </summary>
    protected override List<int> OwnedTypes(SaveData saveData) => saveData.SkinParams.ConvertAll(skin => skin?.SkinType ?? 0);

    protected override void UpdateElement(SkinSelectViewElement row)
    {
        // A type without a table row still gets its picture and Value, with an empty title.
        var table = ContextManager.SkinContext?.Params.Find(param => param is not null && param.Id == row.Type);
        ViewText.Set(row.TitleText, table?.Name ?? string.Empty);
        row.Image?.SetImage(row.Type);
        row.Value = row.Type;
    }

    protected override void Equip(SaveData.CharacterParam character, int index) => character.SkinIndex = index;
}
