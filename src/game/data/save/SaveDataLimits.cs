namespace Korvane.Data;

/// <summary>The largest values play can put into a save; the check brings anything beyond them back.</summary>
public static class SaveDataLimits
{
    /// <summary>A hundred years of seconds: no run of the game lasts that long.</summary>
    public const double MaxPlayTime = 100 * 365.25 * 24 * 3600;

    /// <summary>
    /// A turn's command and attack animations take about a second, so a million turns would be
    /// a battle of more than eleven days without a pause.
    /// </summary>
    public const int MaxClearTurn = 1_000_000;

    /// <summary>A barcode day is the day of the time service or of the computer's clock; none is earlier than the clocks' own start.</summary>
    public static readonly DateTime FirstBarcodeDay = new(1970, 1, 1);

    /// <summary>
    /// A stored moment this little ahead of the clock comes from a change of time zone or of
    /// daylight-saving time (zones span 26 hours), not from a clock set ahead.
    /// </summary>
    public static readonly TimeSpan ZoneChangeLead = TimeSpan.FromHours(26);
}
