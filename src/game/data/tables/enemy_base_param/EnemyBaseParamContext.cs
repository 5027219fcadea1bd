using CsvHelper;

namespace Korvane.Data;

public sealed partial class EnemyBaseParamContext : MasterTable<EnemyBaseParamContext.Param>
{
    public EnemyBaseParamContext()
    {
    }

    public EnemyBaseParamContext(string? csv)
        : base(nameof(EnemyBaseParamContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static EnemyBaseParamContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(EnemyBaseParamContext)));

    [CsvRecord]
    public sealed partial class Param
    {
        public int Lv;
        public double BaseHP;
        public double BaseMP;
        public double BaseAttack;
        public double BaseSpeed;
    }
}
