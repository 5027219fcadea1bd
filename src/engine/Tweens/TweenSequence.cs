namespace Korvane.Engine;

/// <summary>Tweens, intervals and callbacks placed on one timeline and played as one tween.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _end;
    private float _lastStart;
    private float _position;

    internal TweenSequence()
    {
    }

    public override float Duration => _end;

    /// <summary>Places a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = _end;
        _entries.Add(new Entry(_end, tween, null));
        _end += tween.Duration;
        return this;
    }

    /// <summary>Places a tween at the start of the last appended one, so both play together.</summary>
    public TweenSequence Join(Tween tween)
    {
        Adopt(tween);
        _entries.Add(new Entry(_lastStart, tween, null));
        _end = MathF.Max(_end, _lastStart + tween.Duration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        _lastStart = _end;
        _end += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs a callback once the sequence reaches the current end.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        _entries.Add(new Entry(_end, null, callback));
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        _position = 0f;
        foreach (var entry in _entries)
        {
            entry.Fired = false;
            entry.Tween?.Rewind();
        }
    }

    private protected override void Apply(float time)
    {
        _position = time;
        foreach (var entry in _entries)
        {
            if (time < entry.Start || entry.Fired)
            {
                continue;
            }
            if (entry.Tween is { } tween)
            {
                tween.GoTo(time - entry.Start);
                entry.Fired = !tween.IsActive;
            }
            else
            {
                entry.Fired = true;
                entry.Callback!();
            }
        }
    }

    private void Adopt(Tween tween)
    {
        tween.Owner = this;
        tween.Rewind();
    }

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
    }
}
