using System.Numerics;

namespace Korvane.Engine;

/// <summary>
/// Placement of a UI object in canvas units, y growing downwards: anchors are fractions of the parent's
/// rect (0,0 its top-left), the pivot a fraction of this rect, and the anchored position the pivot's
/// offset from the anchor point. A root rect sits in the 1080 × 1920 canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>The reference canvas every root rect is laid out in.</summary>
    internal static readonly Rect CanvasRect = new(0f, 0f, 1080f, 1920f);

    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's place in the parent's space; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var anchor = AnchorReference();
            return new(anchor.X + AnchoredPosition.X, anchor.Y + AnchoredPosition.Y, RawLocalPosition.Z);
        }
        set
        {
            var anchor = AnchorReference();
            AnchoredPosition = new(value.X - anchor.X, value.Y - anchor.Y);
            RawLocalPosition = new(0f, 0f, value.Z);
        }
    }

    /// <summary>This rect in its own space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rect's size: the anchors' span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect();
            return parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The rect in canvas units, scaled by the parents and this transform; rotation is ignored.</summary>
    public Rect WorldRect
    {
        get
        {
            var rect = Rect;
            var pivot = Position;
            var scale = LossyScale;
            var origin = new Vector2(pivot.X, pivot.Y);
            var s = new Vector2(scale.X, scale.Y);
            return Rect.FromMinMax(origin + rect.Position * s, origin + (rect.Position + rect.Size) * s);
        }
    }

    /// <summary>Fills the parent: anchors 0..1, no extra size, centred pivot and no offset.</summary>
    public void SetStretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f, 0.5f);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places the rect at one anchor point with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    internal override void CopyPlacementFrom(Transform other)
    {
        base.CopyPlacementFrom(other);
        if (other is RectTransform rect)
        {
            AnchorMin = rect.AnchorMin;
            AnchorMax = rect.AnchorMax;
            Pivot = rect.Pivot;
            AnchoredPosition = rect.AnchoredPosition;
            SizeDelta = rect.SizeDelta;
        }
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : CanvasRect;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        var min = parent.Position + parent.Size * AnchorMin;
        var max = parent.Position + parent.Size * AnchorMax;
        return min + (max - min) * Pivot;
    }
}
