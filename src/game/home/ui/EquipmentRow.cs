using System.Globalization;
using Korvane.Data;

namespace Korvane.Home.UI;

/// <summary>Fills a weapon or armor row: its name, level, strength and progress, keyed by the strength.</summary>
internal static class EquipmentRow
{
    public static void Fill(EquipmentSelectViewElement row, string name, int lv, int exp, string statLabel, double stat)
    {
        ViewText.Set(row.TitleText, name);
        ViewText.Set(row.LvText, "Lv." + lv.ToString(CultureInfo.InvariantCulture));
        ViewText.Set(row.StatText, statLabel + stat.ToString(CultureInfo.CurrentCulture));
        if (lv < ItemDef.MaxLv)
        {
            row.ExpGauge?.SetParam(exp, ItemDef.MaxExp, false);
        }
        else
        {
            row.ExpGauge?.SetParam(1f, 1f, false);
        }

        row.Value = (int)stat;
    }
}
