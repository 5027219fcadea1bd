namespace Korvane.Desktop;

/// <summary>The settings file's values; a value left out is null and the default applies.</summary>
public sealed record DesktopSettings
{
    public string? DataDir { get; init; }
    public WindowSize? Window { get; init; }
    public CameraSource? Camera { get; init; }
    public bool? Offline { get; init; }
    public Uri? TimeService { get; init; }

    /// <summary>The save file's key; a file reads only with the key it was written with.</summary>
    public string? SaveKey { get; init; }
    public IReadOnlyDictionary<string, CameraOverride> Cameras { get; init; } = new Dictionary<string, CameraOverride>();
}
