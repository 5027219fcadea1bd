namespace Korvane.Engine;

/// <summary>Yielded from a routine: resume at the end of this frame, after the draw list and before destroys.</summary>
public sealed class WaitForEndOfFrame
{
    private WaitForEndOfFrame()
    {
    }

    public static WaitForEndOfFrame Instance { get; } = new();
}
