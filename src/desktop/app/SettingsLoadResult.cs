namespace Korvane.Desktop;

public sealed record SettingsLoadResult(DesktopSettings Settings, IReadOnlyList<string> Messages);
