namespace Korvane.Engine.UI;

/// <summary>
/// A text laid out inside <paramref name="Rect"/> (canvas units) at <paramref name="Size"/> canvas
/// units per line, aligned by <paramref name="Align"/>; wrapped at the rectangle's width when
/// <paramref name="Wrap"/> is set. "\n" always starts a new line. An outline is drawn when
/// <paramref name="OutlineWidth"/> is above 0.
/// </summary>
public sealed record DrawText(
    string Text,
    Rect Rect,
    float Size,
    Color Color,
    TextAlign Align,
    bool Wrap,
    bool Bold,
    Color Outline,
    float OutlineWidth) : DrawCommand;
