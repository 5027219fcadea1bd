using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// Where a UI object sits in its parent, in canvas units with y down: the anchors (fractions of
/// the parent's rectangle, 0,0 its top-left), the pivot (a fraction of the object's own
/// rectangle), the pivot's offset from the anchor point and the size beyond the anchors' span.
/// The factories cover the usual cases; <see cref="ApplyTo"/> writes one onto a rectangle.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    private static readonly Vector2 t_middle = new(0.5f, 0.5f);

    /// <summary>Covers the whole parent.</summary>
    public static Placement Fill => new(Vector2.Zero, Vector2.One, t_middle, Vector2.Zero, Vector2.Zero);

    /// <summary>Covers the parent less a margin on each side.</summary>
    public static Placement Inset(float left, float top, float right, float bottom)
        => new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(left, top), new Vector2(-(left + right), -(top + bottom)));

    /// <summary>A fixed rectangle whose top-left corner is (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left.</summary>
    public static Placement At(float x, float y, float width, float height)
        => new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A fixed rectangle centred in the parent, moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Placement Centered(float width, float height, float x = 0f, float y = 0f)
        => new(t_middle, t_middle, t_middle, new Vector2(x, y), new Vector2(width, height));

    /// <summary>
    /// A fixed rectangle pinned by the same point of itself and of the parent: (0.5, 0) holds the
    /// two top centres together, (1, 1) the bottom-right corners; moved by (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public static Placement Pinned(Vector2 anchor, float width, float height, float x = 0f, float y = 0f)
        => new(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A full-width band of <paramref name="height"/> whose top is <paramref name="y"/> below the parent's top; also a list row.</summary>
    public static Placement TopBand(float height, float y = 0f)
        => new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(0f, height));

    /// <summary>A full-width band of <paramref name="height"/> whose bottom is <paramref name="y"/> above the parent's bottom.</summary>
    public static Placement BottomBand(float height, float y = 0f)
        => new(Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(0f, height));

    /// <summary>Sets the anchors, pivot, anchored position and size delta of <paramref name="rect"/>.</summary>
    public void ApplyTo(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = SizeDelta;
    }
}
