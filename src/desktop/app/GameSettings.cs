using Korvane.Data;
using Korvane.Scan.Gacha;

namespace Korvane.Desktop;

/// <summary>Hands the game the settings it reads itself: the time service's address and the save key.</summary>
public static class GameSettings
{
    /// <summary>Why the environment's save key cannot be used, or null when it is unset or good; never the value.</summary>
    public static string? EnvironmentKeyProblem(Func<string, string?> getEnvironment)
    {
        var value = getEnvironment(SaveKeySetting.EnvironmentVariable);
        return string.IsNullOrEmpty(value) || SaveKeySetting.IsValid(value)
            ? null
            // Going on with another key would set a good save aside as unreadable.
            : $"{SaveKeySetting.EnvironmentVariable} must be a key of {SaveFileCodec.KeyByteLength} characters; nothing was started and the save is untouched";
    }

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
