namespace Korvane.Data;

public static class ItemDef
{
    /// <summary>The highest level of a weapon or armor.</summary>
    public static readonly int MaxLv = 30;

    /// <summary>The experience that fills one weapon or armor level.</summary>
    public static readonly int MaxExp = 200;
}
