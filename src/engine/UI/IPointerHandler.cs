using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// A control that takes the pointer: the hit-test gives each press to the nearest enabled one on
/// the hit object or above it. Its whole rectangle catches the pointer, graphic or not.
/// </summary>
internal interface IPointerHandler
{
    /// <summary>Whether the control can take or keep a press now (shown, enabled, interactable).</summary>
    bool CanPress { get; }

    void OnPointerPress(Vector2 position);

    void OnPointerDrag(Vector2 position);

    /// <summary>The press ends; <paramref name="over"/> tells whether the pointer is still over this control.</summary>
    void OnPointerRelease(Vector2 position, bool over);

    /// <summary>The press is taken away (the control was hidden, disabled, or a list took the drag).</summary>
    void OnPointerCancel();
}
