using Korvane.Engine;

namespace Zel;

/// <summary>The app's data directories.</summary>
public sealed class ZelFilePathUtility
{
    /// <summary>The engine's persistent data path.</summary>
    public static string persistentDataPath => Application.PersistentDataPath;

    /// <summary>The app's private files directory, where the save file lives.</summary>
    public static string? internalFilesPath => ZelAndroidFilePathUtility.internalFilesPath;
}
