namespace Korvane.Data;

public sealed class PlayerBaseParamContext : BaseParamContext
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
}
