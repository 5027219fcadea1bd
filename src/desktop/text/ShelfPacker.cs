namespace Korvane.Desktop;

/// <summary>
/// Places glyph boxes in rows on a square-ish atlas whose size is worked out from the boxes
/// themselves, so that every glyph gets a place (raylib's own atlas guesses its size from the
/// font size and drops glyphs that do not fit).
/// </summary>
public static class ShelfPacker
{
    /// <summary>The atlas size and each box's top-left corner (padding around every box).</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> boxes, int padding)
    {
        var places = new (int X, int Y)[boxes.Count];
        if (boxes.Count == 0)
        {
            return (1, 1, places);
        }
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in boxes)
        {
            area += (long)(w + (2 * padding)) * (h + (2 * padding));
            widest = Math.Max(widest, w + (2 * padding));
        }
        var width = (int)Math.Max(widest, Math.Ceiling(Math.Sqrt(area * 1.15)));
        var order = Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].Height).ToArray();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = (boxes[i].Width + (2 * padding), boxes[i].Height + (2 * padding));
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places[i] = (x + padding, y + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (width, Math.Max(1, y + rowHeight), places);
    }
}
