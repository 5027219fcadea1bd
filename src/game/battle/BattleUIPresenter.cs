/*
 * Gives derived components access to their manager and, through it, the scene.
 */
using Korvane.Battle.UI;
using Korvane.Engine;

namespace Korvane.Battle;

/// <summary>A presenter of the battle UI.</summary>
public class BattleUIPresenter : Component
{
    public BattleUIManager? UIManager { get; private set; }

    public BattleScene? Scene => UIManager?.Scene;

    /// <summary>
    /// Overrides must call this base method, or both properties stay null.
    /// </summary>
    public virtual void Initialize(BattleUIManager uiManager) => UIManager = uiManager;
}
