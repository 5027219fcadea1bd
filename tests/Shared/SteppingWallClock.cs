namespace Korvane.Testing;

/// <summary>
/// A time provider whose wall clock jumps by <paramref name="step"/> at every reading, as a time
/// sync or a changed date would, while its timestamps run on as the machine's do: a wait measured
/// on the wall clock ends early or never, one measured on the timestamps keeps its length.
/// </summary>
internal sealed class SteppingWallClock(TimeSpan step) : TimeProvider
{
    private readonly Lock _lock = new();
    private DateTimeOffset _now = System.GetUtcNow();

    public override DateTimeOffset GetUtcNow()
    {
        lock (_lock)
        {
            _now += step;
            return _now;
        }
    }
}
