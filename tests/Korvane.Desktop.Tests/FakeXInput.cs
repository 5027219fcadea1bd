using System.Runtime.InteropServices;

namespace Korvane.Desktop.Tests;

/// <summary>Real key presses and pointer moves on the X display, through the XTest extension.</summary>
internal static partial class FakeXInput
{
    private const uint XkEscape = 0xFF1B;

    public static bool IsAvailable
    {
        get
        {
            try
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero)
                {
                    return false;
                }
                var present = XTestQueryExtension(display, out _, out _, out _, out _) != 0;
                _ = XCloseDisplay(display);
                return present;
            }
            catch (DllNotFoundException)
            {
                return false;
            }
        }
    }

    /// <summary>Moves the pointer to a screen point, where the key goes without a window manager.</summary>
    public static void MovePointer(int x, int y) => Send(display => XTestFakeMotionEvent(display, -1, x, y, 0));

    public static void Escape(bool down) => Send(display => XTestFakeKeyEvent(display, XKeysymToKeycode(display, XkEscape), down ? 1 : 0, 0));

    /// <summary>Takes the keyboard focus from every window, as switching to another program does.</summary>
    public static void FocusNothing() => Send(display => XSetInputFocus(display, IntPtr.Zero, 0, 0));

    /// <summary>Gives the keyboard focus to whatever window is under the pointer.</summary>
    public static void FocusUnderPointer() => Send(display => XSetInputFocus(display, 1, 1, 0));

    private static void Send(Func<IntPtr, int> send)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            _ = send(display);
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, nint focus, int revertTo, nuint time);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
