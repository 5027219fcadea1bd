/*
 * Holds the weapon rows, parsed from CSV by the base constructor.
 */
using CsvHelper;

namespace Korvane.Data;

public sealed partial class WeaponContext : MasterTable<WeaponContext.Param>
{
    public WeaponContext()
    {
    }

    /// <summary>
    /// One malformed line empties the whole table, because Parse drops the rows already read when
    /// the reader throws.
    /// </summary>
    public WeaponContext(string? csv)
        : base(nameof(WeaponContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static WeaponContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(WeaponContext)));

    [CsvRecord]
    public sealed partial class Param
    {
        public int Id;
        public string Name = string.Empty;
        public int Rare;
        public double Attack;
    }
}
