using Korvane.Engine;

namespace Korvane.Data;

// The level rules weapons and armor share; only their log texts differ.
internal static class ItemGrowth
{
    public static bool AddExp(string owner, ref int lv, ref int exp, int add)
    {
        if (lv >= ItemDef.MaxLv)
        {
            Log.Info(owner + " is MaxLv");
            return false;
        }
        Log.Info($"{owner}.AddExp({add})");
        exp += add;
        return exp >= ItemDef.MaxExp && ExecLvUp(owner, ref lv, ref exp);
    }

    // Experience beyond one level is dropped.
    public static bool ExecLvUp(string owner, ref int lv, ref int exp)
    {
        if (lv >= ItemDef.MaxLv)
        {
            return false;
        }
        Log.Info(owner + " is Lvup");
        lv++;
        exp = 0;
        return true;
    }
}
