/*
 * Merges the command line, the settings file and the XDG folders into one immutable record.
 * Resolve fills each value by falling through nulls, so null in a source means "not given".
 */
namespace Korvane.Desktop;

/// <summary>The settings in force: the command line over the settings file over the defaults.</summary>
public sealed record DesktopOptions(
    string DataDirectory,
    string SettingsPath,
    WindowSize Window,
    CameraSource Camera,
    bool Offline,
    Uri? TimeService,
    IReadOnlyDictionary<string, CameraOverride> Cameras,
    string? ScriptPath,
    bool TestScene,
    string? SaveKey = null,
    string DataDirectorySource = DesktopOptions.DefaultDataDirectorySource)
{
    public const string DefaultDataDirectorySource = "the default data folder ($XDG_DATA_HOME/korvane)";

    /// <summary>
    /// Offline is an or, not a fallback: a command line without it cannot undo true in the settings
    /// file. Only the settings' folder has its home part expanded here; folder and script paths are
    /// then made absolute. The last argument names the folder's source, so its tests must keep the
    /// order of the first.
    /// </summary>
    public static DesktopOptions Resolve(CommandLineArgs args, DesktopSettings settings, XdgDirectories xdg) => new(
        Path.GetFullPath(args.DataDir ?? (settings.DataDir is { } dir ? xdg.ExpandHome(dir) : xdg.DataDirectory)),
        xdg.SettingsFile,
        args.Window ?? settings.Window ?? WindowSize.Default,
        args.Camera ?? settings.Camera ?? CameraSource.Default,
        args.Offline || (settings.Offline ?? false),
        args.TimeService ?? settings.TimeService,
        settings.Cameras,
        args.ScriptPath is null ? null : Path.GetFullPath(args.ScriptPath),
        args.TestScene,
        settings.SaveKey,
        args.DataDir is not null ? "--data-dir" : settings.DataDir is not null ? $"\"dataDir\" in {xdg.SettingsFile}" : DefaultDataDirectorySource);

    /// <summary>The save file lives in files/ below the data folder.</summary>
    public string FilesDirectory => Path.Combine(DataDirectory, "files");
}
