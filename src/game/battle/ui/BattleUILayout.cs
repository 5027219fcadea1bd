using Korvane.Engine;

namespace Korvane.Battle.UI;

/// <summary>The battle screen's panels, banners, result views, effects and skill list.</summary>
public static class BattleUILayout
{
    /// <summary>Builds the battle UI under <paramref name="root"/> and wires its presenters into <paramref name="uiManager"/>, before the scene initialises its managers.</summary>
    public static void Build(Transform root, BattleUIManager uiManager)
    {
    }
}
