namespace Korvane.Engine;

/// <summary>The frame clock. Game time is real time multiplied by <see cref="TimeScale"/>.</summary>
public static class Time
{
    private static float t_timeScale = 1f;

    /// <summary>Game seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier from real to game time; negative values are treated as 0.</summary>
    public static float TimeScale
    {
        get => t_timeScale;
        set => t_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds since the loop started.</summary>
    public static double Now { get; private set; }

    /// <summary>Real seconds since the loop started.</summary>
    public static double UnscaledNow { get; private set; }

    /// <summary>Frames begun since the loop started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * t_timeScale;
        UnscaledNow += unscaledDelta;
        Now += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        t_timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Now = 0d;
        UnscaledNow = 0d;
        FrameCount = 0;
    }
}
