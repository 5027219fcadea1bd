using Korvane.Data;
using Korvane.Shell;

namespace Korvane.Battle;

/// <summary>One enemy of a stage: its kind and level (which pick its table rows), its commands and how it enters.</summary>
public sealed class QuestEnemyData
{
    /// <summary>The enemy's <c>Id</c> in the individual enemy table, also the number of its picture.</summary>
    public required int Type { get; init; }

    /// <summary>The level, which picks the row of the base enemy table.</summary>
    public required int Lv { get; init; }

    /// <summary>The commands it draws from each time it acts, with their weights; none attacks plainly.</summary>
    public IReadOnlyList<EnemyActor.CommandParam> Commands { get; init; } = [];

    /// <summary>Extra seconds before it enters, after the 0.2 s that every enemy waits.</summary>
    public float AppearDelayTime { get; init; }

    public SoundDef.ESEType SpawnSe { get; init; } = SoundDef.ESEType.SpawnEnemy;

    /// <summary>A track its stage switches to (a boss's); <c>None</c> keeps the music.</summary>
    public SoundDef.EBGMType PlayBgm { get; init; } = SoundDef.EBGMType.None;

    /// <summary>A background shown when it enters; <c>None</c> keeps the current one.</summary>
    public BackGroundManager.EType SetBackGround { get; init; } = BackGroundManager.EType.None;
}
