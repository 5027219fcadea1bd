using Korvane.Battle;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Scan;
using Korvane.Scan.Gacha;
using Korvane.Shell;

namespace Korvane;

/// <summary>Registers the builder of every scene of the game with the engine, by the scene's name.</summary>
public static class GameScenes
{
    /// <summary>The scene the engine starts with; nothing else loads it.</summary>
    public const string FirstScene = nameof(SceneDef.ESceneName.Awake);

    public static void Register()
    {
        Scenes.Register(FirstScene, _ => StartupLayout.BuildAwake());
        Scenes.Register(nameof(SceneDef.ESceneName.Boot), _ => StartupLayout.BuildBoot());
        Scenes.Register(nameof(SceneDef.ESceneName.Splash), _ => StartupLayout.BuildSplash());
        Scenes.Register(nameof(SceneDef.ESceneName.Home), _ => BuildHome());
        Scenes.Register(nameof(SceneDef.ESceneName.Scan), context => ScanSceneLayout.Build(context));
        Scenes.Register(nameof(SceneDef.ESceneName.Gacha), context => GachaSceneLayout.Build(context, ItemArt.Pictures));
        QuestScenes.RegisterAll(QuestSceneTable.Load());
    }

    // Until the Home hub is built, Home is its scenery alone.
    private static void BuildHome()
    {
        UiBuilder.Root(nameof(SceneDef.ESceneName.Home));
        BackGroundManager.Instance?.SetBackGround(BackGroundManager.EType.Home);
    }
}
