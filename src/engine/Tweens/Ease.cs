/*
 * Selects the curve that ValueTween applies to its 0..1 time fraction before calling its setter.
 */
namespace Korvane.Engine;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
}
