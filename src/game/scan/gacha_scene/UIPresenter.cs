using Korvane.Engine;

namespace Korvane.Scan.Gacha;

/// <summary>A presenter of the Gacha scene's UI.</summary>
public class UIPresenter : Component
{
    public UIManager? UIManager { get; private set; }

    public virtual void Initialize(UIManager uiManager) => UIManager = uiManager;
}
