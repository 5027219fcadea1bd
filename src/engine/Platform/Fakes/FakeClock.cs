namespace Korvane.Engine.Platform.Fakes;

/// <summary>A clock that stands still until set or advanced.</summary>
public sealed class FakeClock(DateTime now) : IClock
{
    public FakeClock()
        : this(new DateTime(2026, 4, 1, 12, 0, 0, DateTimeKind.Local))
    {
    }

    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
