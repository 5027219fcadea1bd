namespace Korvane.Engine.Platform;

/// <summary>The app's data folders.</summary>
public interface IAppPaths
{
    /// <summary>Folder for files that survive updates (save data, screenshots).</summary>
    string PersistentDataPath { get; }

    /// <summary>The app's internal files folder (Android's files directory; the data folder's "files" elsewhere).</summary>
    string InternalFilesPath { get; }
}
