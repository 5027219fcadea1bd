namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>An owned weapon: its weapon table id, level (1 to 30) and experience (below 200).</summary>
    public sealed class WeaponParam
    {
        public int WeapomType;
        public int Lv = 1;
        public int Exp;

        /// <summary>Adds experience; true when it filled a level.</summary>
        public bool AddExp(int exp) => ItemGrowth.AddExp(nameof(WeaponParam), ref Lv, ref Exp, exp);

        /// <summary>Raises one level and clears the experience; false at the top level.</summary>
        public bool ExecLvUp() => ItemGrowth.ExecLvUp(nameof(WeaponParam), ref Lv, ref Exp);
    }
}
