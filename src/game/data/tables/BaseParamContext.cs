using CsvHelper;

namespace Korvane.Data;

/// <summary>Base values by level; the player's table and the enemies' share this row.</summary>
public abstract partial class BaseParamContext : MasterTable<BaseParamContext.Param>
{
    private protected BaseParamContext()
    {
    }

    private protected BaseParamContext(string tableName, string? csv)
        : base(tableName, csv)
    {
    }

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
