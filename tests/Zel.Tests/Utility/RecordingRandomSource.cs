/*
 * Lets a test script integer draws in advance: Enqueue fills a first-in, first-out queue, the
 * integer Range consumes it, and IntRequests keeps the asked ranges in call order.
 */
using Korvane.Engine.Platform;

namespace Zel.Tests.Utility;

/// <summary>An unseeded-random stand-in that answers queued integers and records every range asked for.</summary>
public sealed class RecordingRandomSource : IRandomSource
{
    private readonly Queue<int> _ints = new();

    public List<(int Min, int Max)> IntRequests { get; } = new();

    public float Value => 0f;

    public void Enqueue(params int[] values)
    {
        foreach (int value in values)
        {
            _ints.Enqueue(value);
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRequests.Add((minInclusive, maxExclusive));
        // A queued value is returned unchecked against the range; an empty queue answers the
        // minimum.
        return _ints.Count > 0 ? _ints.Dequeue() : minInclusive;
    }

    public float Range(float min, float max) => min;
}
