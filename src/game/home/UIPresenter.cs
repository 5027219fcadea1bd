using Korvane.Engine;

namespace Korvane.Home;

/// <summary>A presenter of the Home scene's UI; reaches the other presenters and their views through its manager.</summary>
public class UIPresenter : Component
{
    public UIManager? UIManager { get; private set; }

    public virtual void Initialize(UIManager uiManager) => UIManager = uiManager;
}
