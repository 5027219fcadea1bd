namespace Korvane.Desktop;

/// <summary>The settings read, the problems that fell back to defaults, and those that must stop the start.</summary>
public sealed record SettingsLoadResult(DesktopSettings Settings, IReadOnlyList<string> Messages, IReadOnlyList<string> Errors);
