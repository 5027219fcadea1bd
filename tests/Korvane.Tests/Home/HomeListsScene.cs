using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Home;
using Korvane.Home.UI;

namespace Korvane.Tests.Home;

/// <summary>
/// The scene of a game that holds Home's lists alone, shared by the tests and the benchmarks: a
/// canvas with the lists initialised in Home's order, over the managers of <see cref="AppManagers"/>.
/// </summary>
internal static class HomeListsScene
{
    // Home's hub and its scene controller are left out: the lists only need the manager.
    public static void BuildLists()
    {
        var canvas = UiBuilder.Root("Home");
        var uiObject = new GameObject(nameof(UIManager), canvas.Transform, isUi: true);
        uiObject.SetActive(false);
        var uiManager = uiObject.AddComponent<UIManager>();
        HomeListsLayout.Build(canvas.Transform, uiManager);
        uiObject.SetActive(true);
        uiManager.Initialize(null!);
    }
}
