namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>An owned armor: its armor table id, level (1 to 30) and experience (below 200).</summary>
    public sealed class ArmorParam
    {
        public int ArmorType;
        public int Lv = 1;
        public int Exp;

        /// <summary>Adds experience; true when it filled a level.</summary>
        public bool AddExp(int exp) => ItemGrowth.AddExp(nameof(ArmorParam), ref Lv, ref Exp, exp);

        /// <summary>Raises one level and clears the experience; false at the top level.</summary>
        public bool ExecLvUp() => ItemGrowth.ExecLvUp(nameof(ArmorParam), ref Lv, ref Exp);
    }
}
