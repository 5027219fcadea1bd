using System.Numerics;

namespace Korvane.Engine;

/// <summary>Polled input: one snapshot per frame, with pressed and released edges against the previous frame.</summary>
public static class Input
{
    private static readonly HashSet<Key> t_previousKeys = [];
    private static readonly HashSet<Key> t_currentKeys = [];
    private static InputSnapshot t_current = new();
    private static bool t_previousPointer;
    private static bool t_currentPointer;
    private static bool t_previousMiddle;
    private static bool t_currentMiddle;

    /// <summary>Pointer position in canvas units.</summary>
    public static Vector2 PointerPosition => t_current.PointerPosition;

    public static float ScrollDelta => t_current.ScrollDelta;

    /// <summary>Text committed this frame.</summary>
    public static string TypedText => t_current.TypedText;

    /// <summary>True in the frame Escape (the back key) goes down.</summary>
    public static bool BackKeyDown => GetKeyDown(Key.Escape);

    /// <summary>The snapshot of the current frame.</summary>
    public static InputSnapshot Current => t_current;

    public static bool GetPointer() => t_currentPointer;

    public static bool GetPointerDown() => t_currentPointer && !t_previousPointer;

    public static bool GetPointerUp() => !t_currentPointer && t_previousPointer;

    /// <summary>True in the frame the middle mouse button goes down.</summary>
    public static bool GetMiddleButtonDown() => t_currentMiddle && !t_previousMiddle;

    public static bool GetKey(Key key) => t_currentKeys.Contains(key);

    public static bool GetKeyDown(Key key) => t_currentKeys.Contains(key) && !t_previousKeys.Contains(key);

    public static bool GetKeyUp(Key key) => !t_currentKeys.Contains(key) && t_previousKeys.Contains(key);

    /// <summary>"Horizontal" (Left/A −1, Right/D +1) or "Vertical" (Down/S −1, Up/W +1); 0 for other names.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(Key.Left, Key.A, Key.Right, Key.D),
        "Vertical" => Axis(Key.Down, Key.S, Key.Up, Key.W),
        _ => 0f,
    };

    // Held state is copied, so a host may refill one snapshot object every frame.
    internal static void Apply(InputSnapshot snapshot)
    {
        t_previousPointer = t_currentPointer;
        t_previousKeys.Clear();
        t_previousKeys.UnionWith(t_currentKeys);
        t_current = snapshot;
        t_currentPointer = snapshot.PointerHeld;
        t_previousMiddle = t_currentMiddle;
        t_currentMiddle = snapshot.MiddleButtonHeld;
        t_currentKeys.Clear();
        t_currentKeys.UnionWith(snapshot.KeysHeld);
    }

    internal static void Reset()
    {
        t_current = new InputSnapshot();
        t_previousKeys.Clear();
        t_currentKeys.Clear();
        t_previousPointer = false;
        t_currentPointer = false;
        t_previousMiddle = false;
        t_currentMiddle = false;
    }

    private static float Axis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var value = 0f;
        if (GetKey(negative) || GetKey(negativeAlt))
        {
            value -= 1f;
        }
        if (GetKey(positive) || GetKey(positiveAlt))
        {
            value += 1f;
        }
        return value;
    }
}
