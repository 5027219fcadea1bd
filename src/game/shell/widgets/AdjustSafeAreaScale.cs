using System.Numerics;
using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>Shrinks (or grows) its panel uniformly until it just fits inside a safe-area panel.</summary>
public sealed class AdjustSafeAreaScale : Component
{
    private RectTransform? _safeAreaRect;
    private RectTransform? _rectTransform;

    internal void Setup(RectTransform safeAreaRect) => _safeAreaRect = safeAreaRect;

    protected override void Awake() => _rectTransform ??= RectTransform;

    protected override void Update()
    {
        if (_safeAreaRect is null || _rectTransform is null)
        {
            return;
        }

        var own = _rectTransform.Size;
        var safe = _safeAreaRect.Size;
        // A collapsed rectangle (a minimised window) would give an infinite or zero scale.
        if (own.X == 0f || own.Y == 0f || safe.X == 0f || safe.Y == 0f)
        {
            return;
        }

        var s = 1f / MathF.Max(own.X / safe.X, own.Y / safe.Y);
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
