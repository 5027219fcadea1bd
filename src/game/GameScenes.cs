using Korvane.Battle;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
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
        Scenes.Register(nameof(SceneDef.ESceneName.Home), context => HomeSceneLayout.Build(context, ItemArt.Pictures));
        Scenes.Register(nameof(SceneDef.ESceneName.Scan), context => ScanSceneLayout.Build(context));
        Scenes.Register(nameof(SceneDef.ESceneName.Gacha), context => GachaSceneLayout.Build(context, ItemArt.Pictures));
        QuestScenes.RegisterAll(QuestSceneTable.Load());
    }
}
