/*
 * Measures the managed heap on each Update call and keeps the result as numbers and ready-made
 * texts, which are zero or empty before the first call.
 */
using System.Globalization;

namespace Korvane.Shell;

/// <summary>The managed heap in megabytes: in use, reserved but unused, and reserved.</summary>
public sealed class MemoryUsageChecker
{
    private const float BytesToMegabytes = 1f / 1024f;

    public float Used { get; private set; }

    public float Unused { get; private set; }

    public float Total { get; private set; }

    public string UsedText { get; private set; } = string.Empty;

    public string UnusedText { get; private set; } = string.Empty;

    public string TotalText { get; private set; } = string.Empty;

    public void Update()
    {
        var used = GC.GetTotalMemory(forceFullCollection: false);
        // The committed size dates from the last collection and can be below the current use;
        // taking the larger value keeps the unused part from going negative.
        var total = Math.Max(used, GC.GetGCMemoryInfo().TotalCommittedBytes);
        Used = ToMegabytes(used);
        Unused = ToMegabytes(total - used);
        Total = ToMegabytes(total);
        UsedText = Format(Used);
        UnusedText = Format(Unused);
        TotalText = Format(Total);
    }

    /// <summary>
    /// The shift gives whole kilobytes, which the factor turns into megabytes: 1572864 bytes become
    /// 1536, then 1.5.
    /// </summary>
    private static float ToMegabytes(long bytes) => (bytes >> 10) * BytesToMegabytes;

    private static string Format(float megabytes) => megabytes.ToString("0.0", CultureInfo.CurrentCulture) + " MB";
}
