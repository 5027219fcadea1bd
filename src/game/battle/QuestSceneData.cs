using Korvane.Content;
using Korvane.Data;
using Korvane.Shell;

namespace Korvane.Battle;

/// <summary>
/// The content of one quest's battle scene: its stages of enemies in order, the field's music and
/// background, and the fields of the result roulette. <see cref="BattleSceneLayout"/> builds the
/// scene from it.
/// </summary>
public sealed class QuestSceneData
{
    /// <summary>The quest's <c>Id</c>; the scene is registered as "Battle_" followed by it.</summary>
    public required int QuestId { get; init; }

    /// <summary>The stages in the order they are fought; each needs at least one enemy.</summary>
    public required IReadOnlyList<QuestStageData> Stages { get; init; }

    public SoundDef.EBGMType Bgm { get; init; } = SoundDef.EBGMType.Battle_SougenNormal;

    public BackGroundManager.EType BackGround { get; init; } = BackGroundManager.EType.Battle_Sougen;

    /// <summary>The roulette's fields, left to right, as widths and multipliers; together they should span the pin's sweep.</summary>
    public IReadOnlyList<(float Width, float Value)> RouletteFields { get; init; } = RouletteLayout.DefaultFields;
}
