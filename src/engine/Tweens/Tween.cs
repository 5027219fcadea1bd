namespace Korvane.Engine;

/// <summary>
/// A timed change on game time. A tween plays from the frame after it is made, completes once
/// (its last value, then its completion callbacks) and is then inactive; a killed tween stays dead.
/// Inside a <see cref="TweenSequence"/> the sequence drives it.
/// </summary>
public abstract class Tween
{
    private readonly List<Action> _onComplete = [];
    private double _elapsed;
    private int _startFrame;
    private bool _completed;
    private bool _killed;
    private GameObject? _link;

    private protected Tween()
    {
        _startFrame = Time.FrameCount;
        Tweens.Add(this);
    }

    /// <summary>Follow real time instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive => !_killed && !_completed;

    /// <summary>True while it is active and driven by the runner or a running sequence.</summary>
    public bool IsPlaying => IsActive && (Owner is null || Owner.IsPlaying);

    /// <summary>Seconds from start to end.</summary>
    public abstract float Duration { get; }

    internal TweenSequence? Owner { get; set; }

    /// <summary>Adds a callback run once when the tween completes.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete.Add(action);
        return this;
    }

    /// <summary>Kills the tween when <paramref name="gameObject"/> is destroyed.</summary>
    public Tween SetLink(GameObject gameObject)
    {
        _link = gameObject;
        gameObject.AddDisposable(new KillOnDispose(this));
        return this;
    }

    /// <summary>Stops the tween where it is, without completion callbacks.</summary>
    public void Kill() => _killed = true;

    /// <summary>Plays again from the start (also after completing); a killed tween stays dead.</summary>
    public void Restart()
    {
        if (_killed)
        {
            return;
        }
        Rewind();
        if (Owner is null)
        {
            _startFrame = Time.FrameCount;
            Tweens.Add(this);
        }
    }

    internal bool ReadyToAdvance => Time.FrameCount > _startFrame;

    /// <summary>The runner's step for a top-level tween.</summary>
    internal void Advance()
    {
        if (!IsActive)
        {
            return;
        }
        _elapsed += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        GoTo((float)_elapsed);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds and completes it once that reaches the end.</summary>
    internal void GoTo(float time)
    {
        if (_link is not null && !_link.IsAlive())
        {
            // Destroyed earlier in this frame: the object's removal comes later, the tween stops now.
            _killed = true;
        }
        if (!IsActive)
        {
            return;
        }
        var end = Duration;
        // Summed frame times fall a hair short of round numbers; that hair still completes.
        if (time + 1e-5f >= end)
        {
            time = end;
        }
        try
        {
            Apply(MathF.Min(MathF.Max(time, 0f), end));
        }
        catch (Exception e)
        {
            Log.Exception(e);
            _killed = true;
            return;
        }
        if (time >= end && !_killed)
        {
            _completed = true;
            foreach (var action in _onComplete.ToArray())
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    internal virtual void Rewind()
    {
        _elapsed = 0d;
        _completed = false;
    }

    /// <summary>Writes the tween's state at a time within 0..<see cref="Duration"/>.</summary>
    private protected abstract void Apply(float time);

    private sealed class KillOnDispose(Tween tween) : IDisposable
    {
        public void Dispose() => tween.Kill();
    }
}
