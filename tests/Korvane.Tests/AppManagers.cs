using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Services;
using Korvane.Shell;
using Zel;

namespace Korvane.Tests;

/// <summary>The app-wide managers of a real start, built into a kept object as a scene's builder.</summary>
internal static class AppManagers
{
    public static void Build(bool withAds = true)
    {
        var root = new GameObject("GameSystem");
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<SaveDataManager>();
        root.AddComponent<ContextManager>();
        root.AddComponent<MoneyManager>();
        root.AddComponent<ZelSoundManager>();
        if (withAds)
        {
            root.AddComponent<AdManager>();
        }

        root.AddComponent<PostManager>();
        root.AddComponent<GameSystem>().Initialize();
        // A new game in this boot's own folder: the default path is process-wide, and other tests leave their records in it.
        SaveDataManager.Initialize(Platform.Paths.InternalFilesPath);
        SaveDataManager.SaveData!.SetupSoundSetting();
        PopupLayout.CreateManager();
        SaveFailureNoticeLayout.Create();
    }
}
