/*
 * Holds the armour rows: Load passes the embedded CSV text to the constructor, and MasterTable
 * parses it into Params.
 */
using CsvHelper;

namespace Korvane.Data;

public sealed partial class ArmorContext : MasterTable<ArmorContext.Param>
{
    public ArmorContext()
    {
    }

    /// <summary>
    /// A null text is allowed: Parse logs it and Params stays empty.
    /// </summary>
    public ArmorContext(string? csv)
        : base(nameof(ArmorContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static ArmorContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(ArmorContext)));

    [CsvRecord]
    public sealed partial class Param
    {
        public int Id;
        public string Name = string.Empty;
        public int Rare;
        public double Guard;
    }
}
