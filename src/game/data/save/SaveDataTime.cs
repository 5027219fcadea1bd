using System.Globalization;

namespace Korvane.Data;

/// <summary>
/// The text form of the two moments in the save: the current culture's general date and time.
/// Reading also accepts the invariant and round-trip forms, so a save made under another
/// locale still reads.
/// </summary>
public static class SaveDataTime
{
    public static string Format(DateTime time)
    {
        try
        {
            return time.ToString(CultureInfo.CurrentCulture);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Some cultures' calendars cannot show every moment (year 1 under the Hijri calendars).
            return time.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static bool TryParse(string? text, out DateTime time)
        => DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);
}
