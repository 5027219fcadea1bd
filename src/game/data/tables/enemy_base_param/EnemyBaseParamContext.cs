namespace Korvane.Data;

public sealed class EnemyBaseParamContext : BaseParamContext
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
}
