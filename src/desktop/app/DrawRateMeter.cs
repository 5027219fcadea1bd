using System.Diagnostics;
using System.Globalization;

namespace Korvane.Desktop;

/// <summary>Counts the frames the window draws, for one line at exit: the rate and the peak memory.</summary>
public sealed class DrawRateMeter
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public int Frames { get; private set; }

    public void Drew() => Frames++;

    public string Summary(TimeSpan elapsed, long peakBytes)
    {
        var seconds = Math.Max(elapsed.TotalSeconds, 1e-9);
        return string.Format(CultureInfo.InvariantCulture, "drew {0} frames in {1:F1} s: {2:F1} frames a second; peak memory {3} MB",
            Frames, elapsed.TotalSeconds, Frames / seconds, peakBytes / (1024 * 1024));
    }

    public string Summary()
    {
        using var process = Process.GetCurrentProcess();
        return Summary(_clock.Elapsed, process.PeakWorkingSet64);
    }
}
