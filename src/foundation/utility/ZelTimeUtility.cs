namespace Zel;

/// <summary>Timer texts from a number of seconds, in the current culture's number format.</summary>
public static class ZelTimeUtility
{
    /// <summary>Hours, minutes and seconds, each at least two digits ("01:30:00"); "--:--:--" for no time left.</summary>
    public static string GetTimerString(float sec)
    {
        if (sec <= 0f)
        {
            return "--:--:--";
        }

        var parts = Split(sec, secondDecimals: 0);
        return $"{parts.Hours:00}:{parts.Minutes:00}:{parts.Seconds:00}";
    }

    /// <summary>As <see cref="GetTimerString"/>, the seconds with two decimals ("00:01:01.25"); "--:--:--.--" for no time left.</summary>
    public static string GetTimerSecString(float sec)
    {
        if (sec <= 0f)
        {
            return "--:--:--.--";
        }

        var parts = Split(sec, secondDecimals: 2);
        return $"{parts.Hours:00}:{parts.Minutes:00}:{parts.Seconds:00.00}";
    }

    /// <summary>Minutes and seconds within the current hour ("02:05"); "--:--" for no time left.</summary>
    public static string GetTimerStringShort(float sec)
    {
        if (sec <= 0f)
        {
            return "--:--";
        }

        var parts = Split(sec, secondDecimals: 0);
        return $"{parts.Minutes:00}:{parts.Seconds:00}";
    }

    private static (double Hours, double Minutes, double Seconds) Split(float sec, int secondDecimals)
    {
        double hours = Math.Floor(sec / 3600.0);
        float rest = sec - (float)(hours * 3600.0);
        double minutes = Math.Floor(rest / 60.0);
        float seconds = rest - (float)(minutes * 60.0);
        double shown = Math.Round((double)seconds, secondDecimals, MidpointRounding.AwayFromZero);

        // Rounding 59.5 s or more up must carry into the minutes (and 60 minutes into the hours),
        // or the text would read "00:00:60".
        if (shown >= 60.0)
        {
            shown -= 60.0;
            minutes++;
        }

        if (minutes >= 60.0)
        {
            minutes -= 60.0;
            hours++;
        }

        return (hours, minutes, shown);
    }
}
