using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// Stacks the active children top to bottom, each keeping its own height and stretched to this
/// rectangle's width less the padding, with <see cref="Spacing"/> between them; then makes this
/// rectangle exactly as tall as the stack plus the padding above and below, keeping its top edge.
/// Runs before the UI's events and before drawing, so a row added or hidden in an update is in
/// place in the same frame. Nested layouts are laid out first.
/// </summary>
public sealed class VerticalLayout : Component
{
    private int _appliedPass = -1;

    /// <summary>Gap between two children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Margin on all four sides, in canvas units.</summary>
    public float Padding { get; set; }

    internal void ApplyOnce()
    {
        if (_appliedPass == UiRuntime.LayoutPass || RectTransform is not { } own)
        {
            return;
        }

        _appliedPass = UiRuntime.LayoutPass;
        var y = Padding;
        var placed = 0;
        var count = own.ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (own.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.GameObject.GetComponent<VerticalLayout>() is { Enabled: true } nested)
            {
                nested.ApplyOnce();
            }

            var height = child.Size.Y;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = new Vector2(1f, 0f);
            child.Pivot = new Vector2(0.5f, 0f);
            child.SizeDelta = new Vector2(-2f * Padding, height);
            child.AnchoredPosition = new Vector2(0f, y);
            y += height + Spacing;
            placed++;
        }

        var total = placed > 0 ? y - Spacing + Padding : 2f * Padding;
        var delta = total - own.Size.Y;
        own.SizeDelta += new Vector2(0f, delta);
        own.AnchoredPosition += new Vector2(0f, delta * own.Pivot.Y);
    }

    protected override void OnEnable() => UiRuntime.Register(this);

    protected override void OnDisable() => UiRuntime.Unregister(this);
}
