using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Home;
using Korvane.Home.UI;
using Korvane.Services;
using Zel;

namespace Korvane.Tests.Home;

/// <summary>
/// The two scenes of a game that holds Home's lists alone, shared by the tests and the benchmarks:
/// the app-wide managers of a real start, and a canvas with the lists initialised in Home's order.
/// </summary>
internal static class HomeListsScene
{
    /// <summary>The managers' object, kept across scenes; the save data is still to be loaded.</summary>
    public static void BuildManagers()
    {
        var root = new GameObject("GameSystem");
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<SaveDataManager>();
        root.AddComponent<ContextManager>();
        root.AddComponent<MoneyManager>();
        root.AddComponent<ZelSoundManager>();
        root.AddComponent<AdManager>();
        root.AddComponent<GameSystem>().Initialize();
    }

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
