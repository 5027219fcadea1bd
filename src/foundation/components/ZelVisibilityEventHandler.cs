using Korvane.Engine;
using R3;

namespace Zel;

/// <summary>
/// Publishes whether its object was drawn in the previous frame. The update runs before the
/// frame's drawing, so a change reaches subscribers one frame after the drawing changed.
/// </summary>
public sealed class ZelVisibilityEventHandler : Component, IWillRenderObject
{
    private readonly ReactiveProperty<bool> _isVisibilityOn = new(false);
    private bool _prevVisibilityOn;

    public bool IsVisibilityOn => _isVisibilityOn.Value;

    /// <summary>The current value at once, then each change.</summary>
    public ReadOnlyReactiveProperty<bool> VisibilityObserver => _isVisibilityOn;

    void IWillRenderObject.OnWillRenderObject() => _prevVisibilityOn = true;

    protected override void Update()
    {
        _isVisibilityOn.Value = _prevVisibilityOn;
        _prevVisibilityOn = false;
    }

    protected override void OnDisable() => _isVisibilityOn.Value = false;

    protected override void OnDestroy() => _isVisibilityOn.Dispose();
}
