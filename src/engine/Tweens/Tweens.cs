namespace Korvane.Engine;

/// <summary>Makes tweens and runs them once a frame, after the routines and R3 timers.</summary>
public static class Tweens
{
    private static readonly List<Tween> t_running = [];

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> game seconds.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onUpdate, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return new ValueTween(duration, ease, e => onUpdate(from + (to - from) * e));
    }

    /// <summary>Tweens a whole number, rounding each step to the nearest integer.</summary>
    public static Tween Int(int from, int to, float duration, Action<int> onUpdate, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return new ValueTween(duration, ease, e => onUpdate((int)Math.Round(from + ((double)to - from) * e)));
    }

    /// <summary>An empty sequence; append tweens, intervals and callbacks to it.</summary>
    public static TweenSequence Sequence() => new();

    internal static void Add(Tween tween)
    {
        if (!t_running.Contains(tween))
        {
            t_running.Add(tween);
        }
    }

    /// <summary>The loop's tween phase.</summary>
    internal static void Advance()
    {
        var count = t_running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = t_running[i];
            if (tween.Owner is null && tween.ReadyToAdvance)
            {
                tween.Advance();
            }
        }
        t_running.RemoveAll(t => !t.IsActive || t.Owner is not null);
    }

    internal static void Reset() => t_running.Clear();
}
