using System.Numerics;
using System.Text;
using Korvane.Engine;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Turns the mouse and keyboard into the engine's input snapshot: the mouse is the touch,
/// Escape the back key, typed and committed input-method text goes to the focused field, and
/// Ctrl+V pastes the clipboard. A scripted run injects its presses here instead.
/// </summary>
public sealed class InputBridge
{
    private readonly InputSnapshot _snapshot = new();
    private readonly StringBuilder _typed = new();
    private readonly HashSet<Key> _injectedKeys = [];
    private Vector2? _injectedPointer;
    private bool _injectedHeld;
    private float _injectedScroll;

    /// <summary>Puts the pointer at a canvas point, held or lifted, from the next frame on.</summary>
    public void InjectPointer(Vector2 canvasPoint, bool held)
    {
        _injectedPointer = canvasPoint;
        _injectedHeld = held;
    }

    /// <summary>Puts the pointer at a canvas point, lifted, and turns the wheel by <paramref name="steps"/> in the next frame only.</summary>
    public void InjectScroll(Vector2 canvasPoint, float steps)
    {
        InjectPointer(canvasPoint, held: false);
        _injectedScroll += steps;
    }

    /// <summary>Holds a key for the next frame only.</summary>
    public void InjectKey(Key key) => _injectedKeys.Add(key);

    public void InjectText(string text) => _typed.Append(text);

    public InputSnapshot Poll(CanvasViewport viewport, bool readDevices)
    {
        _snapshot.KeysHeld.Clear();
        _snapshot.ScrollDelta = 0f;
        if (readDevices)
        {
            ReadDevices(viewport);
        }
        if (_injectedPointer is { } point)
        {
            _snapshot.PointerPosition = point;
            _snapshot.PointerHeld = _injectedHeld;
        }
        _snapshot.ScrollDelta += _injectedScroll;
        _injectedScroll = 0f;
        _snapshot.KeysHeld.UnionWith(_injectedKeys);
        _injectedKeys.Clear();
        _snapshot.TypedText = _typed.ToString();
        _typed.Clear();
        return _snapshot;
    }

    private void ReadDevices(CanvasViewport viewport)
    {
        _snapshot.PointerPosition = viewport.ToCanvas(Raylib.GetMousePosition());
        _snapshot.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        _snapshot.MiddleButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Middle);
        _snapshot.ScrollDelta = Raylib.GetMouseWheelMove();
        foreach (var (raylibKey, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                _snapshot.KeysHeld.Add(key);
            }
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
            {
                _typed.Append(new Rune(c).ToString());
            }
        }
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            _typed.Append(PasteFilter.Clean(Raylib.GetClipboardText_()));
        }
    }
}
