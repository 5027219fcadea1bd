using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// A rect transform's placement in canvas units, worked out from its parent's on the way down
/// the tree, so a frame's walk does not climb to the root for every object. Matches
/// <see cref="RectTransform.WorldRect"/>.
/// </summary>
internal readonly struct UiSpace
{
    private readonly Vector3 _position;
    private readonly Quaternion _rotation;
    private readonly Vector3 _scale;
    private readonly Vector2 _size;
    private readonly Vector2 _pivot;

    private UiSpace(Vector3 position, Quaternion rotation, Vector3 scale, Vector2 size, Vector2 pivot)
    {
        _position = position;
        _rotation = rotation;
        _scale = scale;
        _size = size;
        _pivot = pivot;
        var origin = new Vector2(position.X, position.Y);
        var s = new Vector2(scale.X, scale.Y);
        var min = -pivot * size;
        WorldRect = Rect.FromMinMax(origin + (min * s), origin + ((min + size) * s));
    }

    public Rect WorldRect { get; }

    /// <summary>Whether a world scale of 0 (a popup before it opens) leaves nothing to see.</summary>
    public bool IsCollapsed => _scale.X == 0f || _scale.Y == 0f;

    /// <summary>The vertical world scale: what font sizes and corner radii are multiplied by.</summary>
    public float ScaleY => _scale.Y;

    /// <summary>The space of a rect transform whose parent is not a rect transform (or none).</summary>
    public static UiSpace Of(RectTransform rect)
        => new(rect.Position, rect.Rotation, rect.LossyScale, rect.Size, rect.Pivot);

    /// <summary>The space of <paramref name="child"/>, a rect transform under this one.</summary>
    public UiSpace Child(RectTransform child)
    {
        var span = child.AnchorMax - child.AnchorMin;
        var size = (_size * span) + child.SizeDelta;
        var anchor = (-_pivot * _size) + (_size * child.AnchorMin) + (_size * span * child.Pivot);
        var local = new Vector3(anchor + child.AnchoredPosition, 0f) * _scale;
        var offset = _rotation.IsIdentity ? local : Vector3.Transform(local, _rotation);
        return new UiSpace(_position + offset, _rotation * child.LocalRotation, _scale * child.LocalScale, size, child.Pivot);
    }
}
