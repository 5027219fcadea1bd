namespace Korvane.Data;

/// <summary>A read-only master table: the rows authored as one CSV text whose header names the fields.</summary>
public abstract class MasterTable<TParam>
{
    private readonly string? _csv;

    protected MasterTable()
    {
    }

    protected MasterTable(string tableName, string? csv)
    {
        _csv = csv;
        Params = MasterTableCsv.Parse<TParam>(tableName, _csv);
    }

    /// <summary>The rows in text order; empty in a new table and when the text is missing or broken.</summary>
    public List<TParam> Params { get; } = [];
}
