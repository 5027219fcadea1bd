namespace Korvane.Engine;

/// <summary>Yielded from a routine: resume after the given seconds of game time (scaled).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
