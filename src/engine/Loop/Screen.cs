namespace Korvane.Engine;

/// <summary>The screen (window) in pixels and its safe area, set by the host.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;

    public static int Height { get; private set; } = 1920;

    /// <summary>The part of the screen not covered by notches or bars, in pixels from the top-left.</summary>
    public static Rect SafeArea { get; private set; } = new(0f, 0f, 1080f, 1920f);

    /// <summary>Sets the size; the safe area is the whole screen unless given.</summary>
    public static void SetSize(int width, int height, Rect? safeArea = null)
    {
        Width = width;
        Height = height;
        SafeArea = safeArea ?? new Rect(0f, 0f, width, height);
    }

    internal static void Reset() => SetSize(1080, 1920);
}
