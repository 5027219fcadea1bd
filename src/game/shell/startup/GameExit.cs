using Korvane.Data;
using Korvane.Home;
using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>
/// The save of every way out of the game, made once the scene's pause has run. Home pays the
/// time-away offer on screen as its close button does; a battle's reward and a drawn item are in
/// the record from the moment they show, so every scene then saves the record as it stands. It
/// returns once the writer is done, so the process may end.
/// </summary>
public static class GameExit
{
    public static void SaveForExit()
    {
        if (GameObject.FindFirstObjectOfType<HomeScene>() is { } home)
        {
            home.SaveForExit();
        }
        else if (SaveDataManager.SaveData is not null)
        {
            SaveDataManager.Save();
        }
        SaveDataManager.WaitForWrites();
    }
}
