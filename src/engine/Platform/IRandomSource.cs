namespace Korvane.Engine.Platform;

/// <summary>The engine's unseeded random numbers.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
