namespace Korvane.Engine;

/// <summary>Yielded from a routine: resume after the given seconds of real time (ignores the time scale).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
