namespace Korvane.Engine;

/// <summary>
/// R3's clock: game time, advanced by the loop once a frame; timers fire in that step. The timestamp
/// frequency is stated explicitly so elapsed-time operators measure game seconds on every OS.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    private readonly List<GameTimer> _timers = [];
    private readonly DateTimeOffset _start = DateTimeOffset.UtcNow;
    private long _now;
    private long _sequence;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _now;

    public override DateTimeOffset GetUtcNow() => _start + TimeSpan.FromTicks(_now);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>
    /// Moves the clock to <paramref name="gameSeconds"/> at the start of a frame, so timers made during the
    /// frame count from the frame's own time; they fire later, in <see cref="FireDue"/>.
    /// </summary>
    internal void MoveTo(double gameSeconds)
        => _now = Math.Max(_now, (long)Math.Round(gameSeconds * TimeSpan.TicksPerSecond));

    /// <summary>Fires the timers now due, earliest first.</summary>
    internal void FireDue()
    {
        while (true)
        {
            var next = NextDue();
            if (next is null)
            {
                return;
            }
            next.Fire();
        }
    }

    private GameTimer? NextDue()
    {
        GameTimer? best = null;
        foreach (var timer in _timers)
        {
            if (timer.Due <= _now && (best is null || timer.Due < best.Due || (timer.Due == best.Due && timer.Order < best.Order)))
            {
                best = timer;
            }
        }
        return best;
    }

    private sealed class GameTimer(EngineTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private long _period;

        public long Due { get; private set; } = long.MaxValue;

        public long Order { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            owner._timers.Remove(this);
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                return true;
            }
            Due = owner._now + Math.Max(0L, dueTime.Ticks);
            _period = period == Timeout.InfiniteTimeSpan ? 0L : Math.Max(0L, period.Ticks);
            Order = owner._sequence++;
            owner._timers.Add(this);
            return true;
        }

        public void Fire()
        {
            if (_period > 0)
            {
                Due += _period;
            }
            else
            {
                owner._timers.Remove(this);
            }
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        public void Dispose() => owner._timers.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
