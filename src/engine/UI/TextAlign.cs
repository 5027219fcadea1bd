namespace Korvane.Engine.UI;

/// <summary>Where a text sits inside its rectangle: vertical position first, then horizontal.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
