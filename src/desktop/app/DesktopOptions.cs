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
    string? SaveKey = null)
{
    public static DesktopOptions Resolve(CommandLineArgs args, DesktopSettings settings, XdgDirectories xdg) => new(
        Path.GetFullPath(args.DataDir ?? settings.DataDir ?? xdg.DataDirectory),
        xdg.SettingsFile,
        args.Window ?? settings.Window ?? WindowSize.Default,
        args.Camera ?? settings.Camera ?? CameraSource.Default,
        args.Offline || (settings.Offline ?? false),
        args.TimeService ?? settings.TimeService,
        settings.Cameras,
        args.ScriptPath is null ? null : Path.GetFullPath(args.ScriptPath),
        args.TestScene,
        settings.SaveKey);

    /// <summary>The save file lives in files/ below the data folder.</summary>
    public string FilesDirectory => Path.Combine(DataDirectory, "files");
}
