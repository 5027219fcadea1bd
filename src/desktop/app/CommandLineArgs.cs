namespace Korvane.Desktop;

/// <summary>What the command line asked for; null where it left a value to the settings.</summary>
public sealed record CommandLineArgs
{
    public string? DataDir { get; init; }
    public WindowSize? Window { get; init; }
    public CameraSource? Camera { get; init; }
    public bool Offline { get; init; }
    public Uri? TimeService { get; init; }
    public string? ScriptPath { get; init; }
    public bool TestScene { get; init; }
    public bool ShowHelp { get; init; }
    public string? Error { get; init; }
}
