namespace Korvane.Engine.Platform.Fakes;

/// <summary>
/// Random numbers from a seeded generator, or from queued values: a queued integer is clamped into the
/// range asked for, a queued float is used as the fraction 0..1 of it.
/// </summary>
public sealed class FakeRandomSource(int seed = 1) : IRandomSource
{
    private readonly Random _random = new(seed);
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _fractions = new();

    public float Value => Range(0f, 1f);

    public void EnqueueInts(params int[] values)
    {
        foreach (var value in values)
        {
            _ints.Enqueue(value);
        }
    }

    public void EnqueueFractions(params float[] values)
    {
        foreach (var value in values)
        {
            _fractions.Enqueue(value);
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        return _ints.TryDequeue(out var value) ? Math.Clamp(value, minInclusive, maxExclusive - 1) : _random.Next(minInclusive, maxExclusive);
    }

    public float Range(float min, float max)
    {
        var t = _fractions.TryDequeue(out var fraction) ? Math.Clamp(fraction, 0f, 1f) : (float)_random.NextDouble();
        return min + (max - min) * t;
    }
}
