using System.Text;
using Korvane.Engine;

namespace Korvane.Data;

/// <summary>
/// Where the save file's key comes from: the environment variable, else the key this build
/// ships with. A file reads only with the key it was written with, so the build's key never changes.
/// </summary>
public static class SaveKeySetting
{
    public const string EnvironmentVariable = "KORVANE_SAVE_KEY";

    internal const string BuildDefault = "61nzdq5uwce1h60h5paavpjz0u1trgn0";

    public static bool IsValid(string? key) => key is not null && Encoding.UTF8.GetByteCount(key) == SaveFileCodec.KeyByteLength;

    /// <summary>The key from the environment, or the build's key when it is unset or unusable (with a warning that never shows the value).</summary>
    public static string FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrEmpty(value))
        {
            return BuildDefault;
        }
        if (IsValid(value))
        {
            return value;
        }
        Log.Warning($"{EnvironmentVariable} is not a key of {SaveFileCodec.KeyByteLength} characters; the build's save key is used");
        return BuildDefault;
    }
}
