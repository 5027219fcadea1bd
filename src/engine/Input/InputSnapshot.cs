using System.Numerics;

namespace Korvane.Engine;

/// <summary>The state of the input devices for one frame, filled by the host before <c>GameLoop.Tick</c>.</summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in canvas units (1080 × 1920, y down).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the primary pointer button (or a touch) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>True while the middle mouse button is held; a touch screen has none.</summary>
    public bool MiddleButtonHeld { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Keys held this frame.</summary>
    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Text committed this frame by the keyboard or the input method, pasted text included.</summary>
    public string TypedText { get; set; } = "";

}
