namespace Korvane.Battle;

/// <summary>One stage of a quest: the enemies that enter the field, in order from the left.</summary>
public sealed class QuestStageData
{
    public required IReadOnlyList<QuestEnemyData> Enemies { get; init; }
}
