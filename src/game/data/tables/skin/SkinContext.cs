/*
 * Holds the skin rows, parsed once at construction from the CSV text that Load finds under the
 * class's own name, so renaming the class changes the lookup.
 */
using CsvHelper;

namespace Korvane.Data;

public sealed partial class SkinContext : MasterTable<SkinContext.Param>
{
    public SkinContext()
    {
    }

    public SkinContext(string? csv)
        : base(nameof(SkinContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static SkinContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(SkinContext)));

    [CsvRecord]
    public sealed partial class Param
    {
        public int Id;
        public string Name = string.Empty;
    }
}
