/*
 * Arrange measures the active RectTransform children in a first pass and places them in a second,
 * in child order. LateUpdate repeats this, so size or visibility changes are picked up.
 */
using System.Numerics;
using Korvane.Engine;

namespace Korvane.Content;

/// <summary>Lines up the active children side by side, centred, so a row of one or two buttons stays balanced.</summary>
public sealed class CenteredRow : Component
{
    private float _spacing = 40f;

    public float Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    protected override void LateUpdate() => Arrange();

    /// <summary>Places the active children now.</summary>
    public void Arrange()
    {
        var width = 0f;
        var count = 0;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child is RectTransform rect)
            {
                width += rect.SizeDelta.X;
                count++;
            }
        }

        // Left edge of the row: two children 100 wide with spacing 40 take 240, so they start at
        // -120 and 20.
        var x = -0.5f * (width + (_spacing * Math.Max(0, count - 1)));
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child is not RectTransform rect)
            {
                continue;
            }

            // Centre anchors with a left-edge pivot make x the child's left edge, measured from
            // the parent's centre.
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(x, 0f);
            x += rect.SizeDelta.X + _spacing;
        }
    }
}
