using System.Numerics;

namespace Korvane.Desktop;

/// <summary>
/// Where the 1080 × 1920 canvas sits in the window: scaled to fit whole, centred, with bars on
/// the sides that are left over.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static CanvasViewport Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0f, MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight));
        return new CanvasViewport(
            scale,
            MathF.Floor((windowWidth - (CanvasWidth * scale)) / 2f),
            MathF.Floor((windowHeight - (CanvasHeight * scale)) / 2f));
    }

    public Vector2 ToScreen(Vector2 canvas) => new((canvas.X * Scale) + OffsetX, (canvas.Y * Scale) + OffsetY);

    public Vector2 ToCanvas(Vector2 screen) =>
        Scale <= 0f ? Vector2.Zero : new((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);
}
