/*
 * Plays the user and the window manager for desktop tests by calling libX11 and libXtst directly.
 * Each public call opens its own display connection and closes it again, so nothing is shared
 * between calls. Pointer, key and focus calls run through Send; the two window calls look up their
 * target with FindWindowOfProcess. Apart from IsAvailable, the members take a reachable display
 * for granted, so a test asks IsAvailable before it uses them.
 */
using System.Runtime.InteropServices;

namespace Korvane.Desktop.Tests;

/// <summary>Real key presses and pointer moves on the X display, through the XTest extension.</summary>
internal static partial class FakeXInput
{
    /// <summary>
    /// A keysym, which names the key by meaning. The server wants a keycode, which depends on the
    /// keyboard mapping, so Escape converts it at each call.
    /// </summary>
    private const uint XkEscape = 0xFF1B;

    /// <summary>
    /// True when the display opens and the server offers XTest. A null name makes Xlib read the
    /// DISPLAY variable. The native libraries load at the first call into them, so a machine
    /// without them ends in the catch and reports false instead of failing the test.
    /// </summary>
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

    /// <summary>
    /// Press and release are separate calls, so a test can keep the key down as long as it likes; a
    /// press needs its matching release, as the server keeps the key down after this connection
    /// closes.
    /// </summary>
    public static void Escape(bool down) => Send(display => XTestFakeKeyEvent(display, XKeysymToKeycode(display, XkEscape), down ? 1 : 0, 0));

    /// <summary>Takes the keyboard focus from every window, as switching to another program does.</summary>
    public static void FocusNothing() => Send(display => XSetInputFocus(display, IntPtr.Zero, 0, 0));

    /// <summary>Gives the keyboard focus to whatever window is under the pointer.</summary>
    public static void FocusUnderPointer() => Send(display => XSetInputFocus(display, 1, 1, 0));

    /// <summary>What a window manager's close button does: a delete request to the process's window.</summary>
    public static bool RequestCloseOfWindow(int processId)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            // Zero is X's None: without a window there is nobody to ask, and the caller gets
            // false.
            var window = FindWindowOfProcess(display, processId);
            if (window == 0)
            {
                return false;
            }
            // The last argument 0 creates the atom when it is missing, unlike the lookup in
            // FindWindowOfProcess, which must not create one.
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent as laid out on 64-bit Linux, inside the 192-byte XEvent.
            var message = new byte[192];
            // Offsets follow C alignment: the 4-byte type at 0 is padded to 8, where the serial
            // stays zero, and the 4-byte send_event at 16 is padded to 24, where the pointer-sized
            // fields begin.
            BitConverter.TryWriteBytes(message.AsSpan(0), 33);                  // ClientMessage
            BitConverter.TryWriteBytes(message.AsSpan(16), 1);                  // send_event
            BitConverter.TryWriteBytes(message.AsSpan(24), (long)display);
            BitConverter.TryWriteBytes(message.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(message.AsSpan(40), (long)protocols);
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);                 // format
            // First of the five longs of data, naming the protocol; the timestamp after it stays
            // 0, which is CurrentTime.
            BitConverter.TryWriteBytes(message.AsSpan(56), (long)delete);
            // With an empty event mask and no propagation the server delivers the event to the
            // client that created the window. A nonzero result means the request was encoded, not
            // that the window has closed.
            var sent = XSendEvent(display, window, 0, 0, message) != 0;
            _ = XFlush(display);
            return sent;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Looks once and does not wait, so a test that expects a window to appear or go has to ask
    /// repeatedly.
    /// </summary>
    public static bool HasWindow(int processId)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            return FindWindowOfProcess(display, processId) != 0;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Searches the direct children of the root window for one whose _NET_WM_PID equals pid, and
    /// returns 0 when none does. A window that a window manager has put inside a frame of its own
    /// is not a direct child and is not searched.
    /// </summary>
    private static nuint FindWindowOfProcess(IntPtr display, int pid)
    {
        var root = XDefaultRootWindow(display);
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        // The atom is asked for with onlyIfExists set: 0 means no client has set up the property
        // name, so no window can match.
        if (pidAtom == 0 || XQueryTree(display, root, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                // Asks for one 32-bit unit of any type; 0 is Success here. A window without the
                // property also succeeds but leaves data null, hence the second check.
                if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, 0, out _, out _, out var items, out _, out var data) == 0 && data != IntPtr.Zero)
                {
                    // Xlib hands 32-bit items back as C longs; on little-endian machines the first
                    // four bytes hold the value. An empty property becomes -1, which is no process
                    // id.
                    var owner = items > 0 ? Marshal.ReadInt32(data) : -1;
                    _ = XFree(data);
                    if (owner == pid)
                    {
                        return window;
                    }
                }
            }
            return 0;
        }
        finally
        {
            _ = XFree(children);
        }
    }

    /// <summary>
    /// Runs one request on a connection of its own. The request's result is dropped, so a test sees
    /// success by its effect on the window; the flush pushes the queued request out.
    /// </summary>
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

    /// <summary>
    /// As focus, 0 is None, which discards key presses, and 1 is PointerRoot, which follows the
    /// pointer.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, nint focus, int revertTo, nuint time);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, byte[] xevent);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
