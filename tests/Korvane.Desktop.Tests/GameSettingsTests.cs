/*
 * Checks which source GameSettings.Apply takes the save key from, and that it passes on the time
 * service address. Key, address and environment variable are process-wide, so the fields record
 * the key and the variable before a test runs and Dispose puts them back; xUnit makes a new
 * instance for each test.
 */
using Korvane.Data;
using Korvane.Scan.Gacha;

namespace Korvane.Desktop.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private const string FileKey = "settingsfilekey0123456789abcdefg";
    private readonly string _previousKey = SaveDataManager.EncryptKey;
    private readonly string? _previousEnvironment = Environment.GetEnvironmentVariable(SaveKeySetting.EnvironmentVariable);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, _previousEnvironment);
        SaveDataManager.EncryptKey = _previousKey;
        TimeServiceSettings.Address = null;
    }

    private static DesktopOptions Options(string? saveKey) => new(
        "/tmp/korvane-data", "/tmp/settings.json", WindowSize.Default, new CameraSource(CameraSourceKind.None, ""),
        Offline: false, new Uri("http://127.0.0.1:9/time"), new Dictionary<string, CameraOverride>(), ScriptPath: null, TestScene: false, saveKey);

    [Fact]
    public void The_settings_files_key_and_time_service_reach_the_game()
    {
        // Cleared first, as a variable set on the developer's machine would win over the file's
        // key.
        Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, null);

        GameSettings.Apply(Options(FileKey));

        Assert.Equal(FileKey, SaveDataManager.EncryptKey);
        Assert.Equal(new Uri("http://127.0.0.1:9/time"), TimeServiceSettings.Address);
    }

    [Fact]
    public void The_environment_variable_wins_over_the_settings_file()
    {
        Environment.SetEnvironmentVariable(SaveKeySetting.EnvironmentVariable, "environmentkey0123456789abcdefgh");

        GameSettings.Apply(Options(FileKey));

        // With the variable set, Apply leaves EncryptKey at the value it had before the test.
        Assert.Equal(_previousKey, SaveDataManager.EncryptKey);
    }
}
