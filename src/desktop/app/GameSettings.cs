using Korvane.Data;
using Korvane.Scan.Gacha;

namespace Korvane.Desktop;

/// <summary>Hands the game the settings it reads itself: the time service's address and the save key.</summary>
public static class GameSettings
{
    public static void Apply(DesktopOptions options)
    {
        TimeServiceSettings.Address = options.TimeService;
        // The environment variable names the key for one run, so it wins over the settings file.
        if (options.SaveKey is { } key && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SaveKeySetting.EnvironmentVariable)))
        {
            SaveDataManager.EncryptKey = key;
        }
    }
}
