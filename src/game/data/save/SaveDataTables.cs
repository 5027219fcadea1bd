namespace Korvane.Data;

/// <summary>
/// The ids a loaded save is checked against. A table that is missing or empty (its text did not
/// read) checks nothing, so a broken table never resets the player's items.
/// </summary>
public sealed record SaveDataTables(
    IReadOnlySet<int>? SkinIds,
    IReadOnlySet<int>? WeaponIds,
    IReadOnlySet<int>? ArmorIds,
    IReadOnlySet<int>? QuestIds)
{
    public static SaveDataTables None { get; } = new(null, null, null, null);

    /// <summary>The ids of the master tables the game holds now.</summary>
    public static SaveDataTables FromContext() => new(
        Ids(ContextManager.SkinContext?.Params, p => p.Id),
        Ids(ContextManager.WeaponContext?.Params, p => p.Id),
        Ids(ContextManager.ArmorContext?.Params, p => p.Id),
        Ids(ContextManager.QuestContext?.Params, p => p.Id));

    private static HashSet<int>? Ids<T>(IReadOnlyCollection<T>? rows, Func<T, int> id)
        => rows is { Count: > 0 } ? rows.Select(id).ToHashSet() : null;
}
