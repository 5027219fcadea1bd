namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>The character; the three indexes are positions in the owned lists, not table ids.</summary>
    public sealed class CharacterParam
    {
        public string Name = "むらびと";
        public int SkinIndex;
        public int WeaponIndex;
        public int ArmorIndex;
        public int Lv = 1;
        public long Exp;
    }
}
