namespace Korvane.Data;

/// <summary>The character's base values by level, the items' attack and guard, and the damage formulas.</summary>
public static class CharacterParamCalculator
{
    private const double GuardRate = -0.0075;

    public static double GetCharacterBaseHp(int lv) => BaseRow(lv)?.BaseHP ?? 0.0;

    public static double GetCharacterBaseMp(int lv) => BaseRow(lv)?.BaseMP ?? 0.0;

    public static double GetCharacterBaseAttack(int lv) => BaseRow(lv)?.BaseAttack ?? 0.0;

    public static double GetCharacterSpeed(int lv) => BaseRow(lv)?.BaseSpeed ?? 0.0;

    /// <summary>The experience needed to leave <paramref name="lv"/>; 0 outside the table.</summary>
    public static long GetRequireExp(int lv)
    {
        var index = lv - 1;
        var table = CharaParamDef.ExpPointTable;
        return index >= 0 && index < table.Length ? table[index] : 0;
    }

    /// <summary>The weapon's base attack plus one for every level above the first; 0 for an unknown weapon.</summary>
    public static double CalcWeaponAttack(int weaponType, int weaponLv)
    {
        var row = ContextManager.WeaponContext?.Params.Find(param => param.Id == weaponType);
        return row is null ? 0.0 : row.Attack + (weaponLv - 1);
    }

    /// <summary>The armor's base guard plus one for every level above the first; 0 for an unknown armor.</summary>
    public static double CalcArmorGuard(int armorType, int armorLv)
    {
        var row = ContextManager.ArmorContext?.Params.Find(param => param.Id == armorType);
        return row is null ? 0.0 : row.Guard + (armorLv - 1);
    }

    public static double CalcMaxDamage(int lv, double weaponAttack) => GetCharacterBaseAttack(lv) * weaponAttack;

    /// <summary>
    /// Damage less 0.75 % per point of guard, truncated. Unbounded: a guard above 400/3 gives a
    /// negative amount, which the player's damage handling receives as it is.
    /// </summary>
    public static long CalcGuardedDamage(long damage, double guard)
    {
        var d = (double)damage;
        return (long)(d + guard * GuardRate * d);
    }

    private static PlayerBaseParamContext.Param? BaseRow(int lv)
        => ContextManager.PlayerBaseParamContext?.Params.Find(param => param.Lv == lv);
}
