using Korvane.Engine;

namespace Korvane.Battle.UI;

/// <summary>The battle screen's panels, banners, result views, effects and skill list.</summary>
public static class BattleUILayout
{
    /// <summary>
    /// Builds the battle UI under <paramref name="root"/> and wires its presenters into <paramref name="uiManager"/>,
    /// before the scene initialises its managers. <paramref name="rouletteFields"/> are the quest's result
    /// roulette fields (widths and multipliers, left to right); none gives the default row.
    /// </summary>
    public static void Build(Transform root, BattleUIManager uiManager, IReadOnlyList<(float Width, float Value)>? rouletteFields = null)
    {
    }
}
