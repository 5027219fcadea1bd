using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;

namespace Korvane.Testing;

/// <summary>
/// The engine's clock for a test that runs no game: a fake clock at <see cref="Start"/>, installed
/// until disposed, so what the code stamps and what the test expects share one now.
/// </summary>
internal sealed class TestClock : IDisposable
{
    /// <summary>The variable that moves <see cref="Start"/>: a local date, or date and time, as yyyy-MM-dd[THH:mm:ss].</summary>
    public const string Setting = "KORVANE_TEST_NOW";

    private static readonly string[] t_formats = ["yyyy-MM-dd", "yyyy-MM-ddTHH:mm:ss"];

    private readonly GameLoop _loop;

    public TestClock()
    {
        Fake = new FakeClock(Start);
        _loop = new GameLoop(new EngineServices { Clock = Fake });
    }

    /// <summary>
    /// The moment every test takes as now, the same for the whole run. Fixed, so a failure can be
    /// repeated; <see cref="Setting"/> moves it to show the suite holds on any day.
    /// </summary>
    public static DateTime Start { get; } = ReadStart();

    public FakeClock Fake { get; }

    public DateTime Now => Fake.Now;

    public void Dispose() => _loop.Dispose();

    private static DateTime ReadStart()
    {
        var text = Environment.GetEnvironmentVariable(Setting);
        if (string.IsNullOrEmpty(text))
        {
            return new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Local);
        }
        if (!DateTime.TryParseExact(text, t_formats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var start))
        {
            throw new InvalidOperationException($"{Setting} is \"{text}\"; a date as yyyy-MM-dd or yyyy-MM-ddTHH:mm:ss is expected");
        }
        // A date alone still has the time of day the default has, away from midnight and the turn of an hour.
        return start.TimeOfDay == TimeSpan.Zero ? start.Add(new TimeSpan(3, 4, 5)) : start;
    }
}
