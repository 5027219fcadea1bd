/*
 * Holds the quest rows that the base class parses from CSV while the table is being constructed.
 */
using CsvHelper;

namespace Korvane.Data;

public sealed partial class QuestContext : MasterTable<QuestContext.Param>
{
    public QuestContext()
    {
    }

    public QuestContext(string? csv)
        : base(nameof(QuestContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static QuestContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(QuestContext)));

    [CsvRecord]
    public sealed partial class Param
    {
        public int Id;
        public string Name = string.Empty;
        public int StageCount;
        /// <summary>
        /// The header must use this same spelling; if the two differ, Parse logs it and returns no
        /// rows.
        /// </summary>
        public float RewordMoneySec;
        public int TargetLevel;
    }
}
