using System.Globalization;

namespace Korvane.Scan.Gacha;

/// <summary>Reads the time service's reply as a date and time.</summary>
public static class ServerTimeParser
{
    /// <summary>
    /// The reply as a date and time, read in the invariant culture first (ISO 8601 included), then in
    /// the current one. The clock time is kept as the server wrote it: an offset is not converted to
    /// local time, since the day is the server's.
    /// </summary>
    public static bool TryParse(string text, out DateTime time)
    {
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces;
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, styles, out var invariant))
        {
            time = DateTime.SpecifyKind(invariant.DateTime, DateTimeKind.Local);
            return true;
        }

        if (DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, styles, out var current))
        {
            time = DateTime.SpecifyKind(current.DateTime, DateTimeKind.Local);
            return true;
        }

        time = default;
        return false;
    }
}
