namespace Korvane.Engine.Platform;

/// <summary>Random numbers from the shared, unseeded generator of the base library.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    public float Value => Range(0f, 1f);

    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : Random.Shared.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        // Both ends can come up, as the contract says; the top end takes one step of 2^-24.
        var t = Random.Shared.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * t;
    }
}
