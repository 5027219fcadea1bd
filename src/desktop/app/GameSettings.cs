using Korvane.Scan.Gacha;

namespace Korvane.Desktop;

/// <summary>Hands the game the settings it reads itself: the time service's address.</summary>
public static class GameSettings
{
    public static void Apply(DesktopOptions options) => TimeServiceSettings.Address = options.TimeService;
}
