namespace Korvane.Scan.Gacha;

/// <summary>Where the Gacha scene asks for the date and time; the platform sets it from its settings at start-up.</summary>
public static class TimeServiceSettings
{
    /// <summary>The time service's scheme and host (http or https); none means no request is made and the device's clock is used.</summary>
    public static Uri? Address { get; set; }
}
