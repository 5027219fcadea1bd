using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>How a text is drawn, in screen pixels; AlignX and AlignY run 0 (left, top) to 1.</summary>
public readonly record struct TextStyle(
    float PixelSize,
    Color Color,
    float AlignX,
    float AlignY,
    bool Wrap,
    bool Bold,
    Color Outline,
    float OutlineWidth);
