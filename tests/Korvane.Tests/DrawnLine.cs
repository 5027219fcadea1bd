using Korvane.Engine.UI;

namespace Korvane.Tests;

/// <summary>Where a one-line text of the draw list puts its characters, as the current measurer sizes them.</summary>
internal static class DrawnLine
{
    public static (float Left, float Right) Extent(DrawText text)
    {
        var width = TextMeasurement.Current.Measure(text.Text, text.Size).X;
        var left = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => text.Rect.X,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => text.Rect.XMax - width,
            _ => text.Rect.X + ((text.Rect.Width - width) / 2f),
        };
        return (left, left + width);
    }
}
