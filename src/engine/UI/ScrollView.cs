using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// A vertical list window: its own rectangle is the viewport, which clips what is drawn and hit
/// inside it, and <see cref="Content"/> (a child, usually with a <see cref="VerticalLayout"/>) is
/// kept at the viewport's top, full width, moved up by the scroll offset. Dragging anywhere in
/// the viewport, also from a button in the list (which then gets no click), and the wheel scroll
/// it; the offset stays between the top and the point where the content's end meets the
/// viewport's bottom. A row of the content (a direct child) lying wholly outside the viewport is
/// not drawn, nor is anything under it, even a part reaching beyond the row's own rectangle.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    /// <summary>Canvas units scrolled per wheel step.</summary>
    public const float WheelStep = 100f;

    private RectTransform? _content;
    private float _offset;

    /// <summary>The scrolled child. Required; reading it before it is set is an error.</summary>
    public RectTransform Content
    {
        get => _content ?? throw new InvalidOperationException($"ScrollView '{Name}' has no Content.");
        set => _content = value;
    }

    /// <summary>How far the content is scrolled up, in canvas units; 0 shows its top.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set => _offset = Math.Clamp(value, 0f, MaxOffset);
    }

    /// <summary>The scroll position as a fraction: 0 at the top, 1 at the end; 0 when everything fits.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0f ? _offset / MaxOffset : 0f;
        set => ScrollOffset = Math.Clamp(value, 0f, 1f) * MaxOffset;
    }

    /// <summary>The content, or null while none is set or it is gone.</summary>
    internal RectTransform? ContentOrNull => _content is not null && _content.GameObject.IsAlive() ? _content : null;

    private float MaxOffset
    {
        get
        {
            if (_content is null || !_content.GameObject.IsAlive() || RectTransform is not { } viewport)
            {
                return 0f;
            }

            return MathF.Max(0f, _content.Size.Y - viewport.Size.Y);
        }
    }

    bool IPointerHandler.CanPress => IsActiveAndEnabled && UiTree.GroupsAllowInteraction(GameObject);

    void IPointerHandler.OnPointerPress(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerRelease(Vector2 position, bool over)
    {
    }

    void IPointerHandler.OnPointerCancel()
    {
    }

    internal void DragBy(float canvasDeltaY)
    {
        var scale = Transform.LossyScale.Y;
        ScrollOffset = _offset - (scale != 0f ? canvasDeltaY / scale : canvasDeltaY);
        ApplyScroll();
    }

    internal void ScrollByWheel(float steps)
    {
        ScrollOffset = _offset - (steps * WheelStep);
        ApplyScroll();
    }

    internal void ApplyScroll()
    {
        if (_content is null || !_content.GameObject.IsAlive())
        {
            return;
        }

        var height = _content.Size.Y;
        _offset = Math.Clamp(_offset, 0f, MaxOffset);
        _content.AnchorMin = Vector2.Zero;
        _content.AnchorMax = new Vector2(1f, 0f);
        _content.Pivot = new Vector2(0.5f, 0f);
        _content.SizeDelta = new Vector2(0f, height);
        _content.AnchoredPosition = new Vector2(0f, -_offset);
    }

    protected override void OnEnable() => UiRuntime.Register(this);

    protected override void OnDisable() => UiRuntime.Unregister(this);
}
