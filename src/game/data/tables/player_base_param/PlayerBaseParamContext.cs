using CsvHelper;

namespace Korvane.Data;

public sealed partial class PlayerBaseParamContext : MasterTable<PlayerBaseParamContext.Param>
{
    public PlayerBaseParamContext()
    {
    }

    public PlayerBaseParamContext(string? csv)
        : base(nameof(PlayerBaseParamContext), csv)
    {
    }

    /// <summary>The table as shipped in the game's assembly.</summary>
    public static PlayerBaseParamContext Load() => new(MasterTableCsv.ReadEmbedded(nameof(PlayerBaseParamContext)));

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
