using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Scan;

/// <summary>
/// Keeps a drawn item when the program ends in the Scan or Gacha scene, which otherwise reach the
/// save file only with Home's next save. The platform calls it when the window is being closed; a
/// pause alone does not save there.
/// </summary>
public static class ScanExitSave
{
    /// <summary>Saves when the active scene is Scan or Gacha; true when it saved.</summary>
    public static bool SaveIfScanning()
    {
        string scene = Scenes.ActiveSceneName;
        if (scene != nameof(SceneDef.ESceneName.Scan) && scene != nameof(SceneDef.ESceneName.Gacha))
        {
            return false;
        }

        SaveDataManager.Save();
        return true;
    }
}
