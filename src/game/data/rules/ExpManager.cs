namespace Korvane.Data;

/// <summary>The character's level and experience.</summary>
public static class ExpManager
{
    public static bool IsMaxLv(long lv) => lv >= CharaParamDef.MaxLv || lv >= CharaParamDef.ExpPointTable.Length;

    /// <summary>Adds experience and raises the level as far as it reaches; returns the levels gained.</summary>
    public static int AddExpPoint(SaveData.CharacterParam? param, long point)
    {
        if (param is null || IsMaxLv(param.Lv))
        {
            return 0;
        }
        param.Exp += point;

        var gained = 0;
        for (var i = 0; i < CharaParamDef.MaxLv; i++)
        {
            var index = param.Lv - 1;
            if (index < 0 || index >= CharaParamDef.ExpPointTable.Length)
            {
                return 0;
            }
            var need = CharaParamDef.ExpPointTable[index];
            if (param.Exp < need)
            {
                break;
            }
            SetLvUp(param);
            param.Exp -= need;
            gained++;
            if (IsMaxLv(param.Lv))
            {
                param.Exp = 0;
                break;
            }
        }
        return gained;
    }

    /// <summary>The experience that leads out of <paramref name="lv"/>; the last entry at the top level, 0 below level 1.</summary>
    public static long GetTargetExpPoint(int lv)
    {
        var table = CharaParamDef.ExpPointTable;
        if (IsMaxLv(lv))
        {
            return table[^1];
        }
        return lv < 1 ? 0 : table[lv - 1];
    }

    private static void SetLvUp(SaveData.CharacterParam? param)
    {
        if (param is not null)
        {
            param.Lv = Math.Min(param.Lv + 1, CharaParamDef.MaxLv);
        }
    }
}
