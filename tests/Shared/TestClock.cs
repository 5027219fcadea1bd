using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Platform.Fakes;

namespace Korvane.Testing;

/// <summary>
/// The engine's clock for a test that runs no game: a fake clock at <see cref="Start"/>, installed
/// until disposed, so what the code stamps and what the test expects share one now. A test that
/// runs a game boots it through <see cref="Boot"/> for the same now.
/// </summary>
internal sealed class TestClock : IDisposable
{
    /// <summary>The variable that moves <see cref="Start"/> to another local date, as yyyy-MM-dd.</summary>
    public const string Setting = "KORVANE_TEST_NOW";

    // Early in the day and away from the turn of an hour, so no test's few seconds cross either.
    private static readonly TimeSpan t_timeOfDay = new(3, 4, 5);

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

    /// <summary>A headless game whose clock starts at <see cref="Start"/>; <paramref name="configure"/> may still set another.</summary>
    public static HeadlessGame Boot(Action<HeadlessOptions>? configure = null)
        => HeadlessGame.Boot(options =>
        {
            options.Clock = Start;
            configure?.Invoke(options);
        });

    public DateTime Now => Fake.Now;

    public void Dispose() => _loop.Dispose();

    private static DateTime ReadStart()
    {
        var text = Environment.GetEnvironmentVariable(Setting);
        if (string.IsNullOrEmpty(text))
        {
            return new DateTime(2027, 1, 2, 0, 0, 0, DateTimeKind.Local) + t_timeOfDay;
        }
        if (!DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var day))
        {
            throw new InvalidOperationException($"{Setting} is \"{text}\"; a date as yyyy-MM-dd is expected");
        }
        return DateTime.SpecifyKind(day, DateTimeKind.Local) + t_timeOfDay;
    }
}
