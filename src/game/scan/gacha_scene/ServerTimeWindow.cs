namespace Korvane.Scan.Gacha;

/// <summary>
/// The dates a time service's reply is believed within. The game did not exist before the first
/// day, and a reply past the last is a server whose clock was reset or set for a test: either would
/// be stored as a barcode day no play could reach.
/// </summary>
public static class ServerTimeWindow
{
    public static readonly DateTime First = new(2025, 1, 1);

    public static readonly DateTime End = new(2100, 1, 1);

    public static bool Contains(DateTime time) => time >= First && time < End;

    /// <summary>The window for a log line: "2025-01-01 to 2099-12-31".</summary>
    public static string Describe() => $"{First:yyyy'-'MM'-'dd} to {End.AddDays(-1):yyyy'-'MM'-'dd}";
}
