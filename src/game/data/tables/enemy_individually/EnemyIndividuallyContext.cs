/*
 * Holds the enemy rows, one per CSV line, which the MasterTable constructor parses from the text
 * that Load reads out of the assembly.
 */
using CsvHelper;

namespace Korvane.Data;

public sealed partial class EnemyIndividuallyContext : MasterTable<EnemyIndividuallyContext.Param>
{
    /// <summary>
    /// Nothing is parsed or logged on this path, so Params is simply an empty list.
    /// </summary>
    public EnemyIndividuallyContext()
    {
    }

    public EnemyIndividuallyContext(string? csv)
        : base(nameof(EnemyIndividuallyContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static EnemyIndividuallyContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(EnemyIndividuallyContext)));

    [CsvRecord]
    public sealed partial class Param
    {
        public int Id;
        public string Name = string.Empty;
        public double HPRate;
        public double MPRate;
        public double AttackRate;
        public double SpeedRate;
    }
}
