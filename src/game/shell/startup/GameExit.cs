using Korvane.Battle;
using Korvane.Data;
using Korvane.Home;
using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>
/// The save of every way out of the game, made once the scene's pause has run. Home has saved at
/// that pause; a battle pays the reward on show, as agreeing to its quit prompt does; any other
/// scene saves the record as it stands, so a drawn item is never lost with the window. It returns
/// once the writer is done, so the process may end.
/// </summary>
public static class GameExit
{
    public static void SaveForExit()
    {
        if (GameObject.FindFirstObjectOfType<BattleScene>() is { } battle)
        {
            battle.SaveForExit();
        }
        else if (GameObject.FindFirstObjectOfType<HomeScene>() is null && SaveDataManager.SaveData is not null)
        {
            SaveDataManager.Save();
        }
        SaveDataManager.WaitForWrites();
    }
}
