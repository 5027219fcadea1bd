using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>The data folder and its files/ folder, where the save file lives.</summary>
public sealed class DesktopPaths(DesktopOptions options) : IAppPaths
{
    public string PersistentDataPath => options.DataDirectory;

    public string InternalFilesPath => options.FilesDirectory;
}
