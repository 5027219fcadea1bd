using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Korvane.Desktop;

/// <summary>
/// Counts the frames the window draws and the time they take, per scene, for one line at exit:
/// the rate of the whole run and of each scene, and the peak memory.
/// </summary>
public sealed class DrawRateMeter
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Scene, int Frames, TimeSpan Time)> _scenes = [];
    private TimeSpan _last;

    public int Frames { get; private set; }

    /// <summary>A frame of <paramref name="scene"/> was drawn: the time since the last one counts for it.</summary>
    public void Drew(string scene) => Drew(scene, _clock.Elapsed);

    public void Drew(string scene, TimeSpan at)
    {
        Frames++;
        var index = _scenes.FindIndex(s => s.Scene == scene);
        if (index < 0)
        {
            _scenes.Add((scene, 0, TimeSpan.Zero));
            index = _scenes.Count - 1;
        }
        var (name, frames, time) = _scenes[index];
        _scenes[index] = (name, frames + 1, time + (at - _last));
        _last = at;
    }

    public string Summary(TimeSpan elapsed, long peakBytes)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"drew {Frames} frames in {elapsed.TotalSeconds:F1} s: {Rate(Frames, elapsed):F1} frames a second");
        foreach (var (scene, frames, time) in _scenes)
        {
            line.Append(CultureInfo.InvariantCulture, $"; {scene} {frames} in {time.TotalSeconds:F1} s: {Rate(frames, time):F1}");
        }
        line.Append(CultureInfo.InvariantCulture, $"; peak memory {peakBytes / (1024 * 1024)} MB");
        return line.ToString();
    }

    public string Summary()
    {
        using var process = Process.GetCurrentProcess();
        return Summary(_clock.Elapsed, process.PeakWorkingSet64);
    }

    private static double Rate(int frames, TimeSpan time) => frames / Math.Max(time.TotalSeconds, 1e-9);
}
