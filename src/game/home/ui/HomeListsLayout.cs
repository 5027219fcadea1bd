using Korvane.Engine;

namespace Korvane.Home.UI;

/// <summary>The Home scene's slide-in lists: jobs, training, skills, skins, weapons, armor and quests.</summary>
public static class HomeListsLayout
{
    /// <summary>Builds every list under <paramref name="root"/> and hands their presenters to <paramref name="uiManager"/>, before it is initialised.</summary>
    public static void Build(Transform root, UIManager uiManager)
    {
    }
}
