using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// A client connection to an X display, held while the window is made: an X server resets when
/// its last client leaves and refuses new connections until the reset is over, so a check that
/// closed its connection just before the window library opened its own could make that open fail.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    private static readonly Lock t_threadsLock = new();
    private static bool t_threadsReady;

    private DisplayConnection(IntPtr handle)
    {
        Handle = handle;
    }

    public IntPtr Handle { get; private set; }

    /// <summary>The size of the display's default screen in pixels (every monitor of it together).</summary>
    public WindowSize ScreenSize
    {
        get
        {
            var screen = XDefaultScreen(Handle);
            return new WindowSize(XDisplayWidth(Handle, screen), XDisplayHeight(Handle, screen));
        }
    }

    /// <summary>
    /// Opens the display, trying again for up to <paramref name="patience"/> while a server that is
    /// starting or resetting refuses; null when it never opens or libX11 is not installed. The
    /// patience is measured on <paramref name="time"/>'s timestamps, which a step of the wall clock
    /// does not move.
    /// </summary>
    public static DisplayConnection? Open(string name, TimeSpan patience, TimeProvider? time = null)
    {
        time ??= TimeProvider.System;
        try
        {
            EnsureThreads();
            var started = time.GetTimestamp();
            while (true)
            {
                var handle = XOpenDisplay(name);
                if (handle != IntPtr.Zero)
                {
                    return new DisplayConnection(handle);
                }
                if (time.GetElapsedTime(started) >= patience)
                {
                    return null;
                }
                Thread.Sleep(50);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (Handle != IntPtr.Zero)
        {
            _ = XCloseDisplay(Handle);
            Handle = IntPtr.Zero;
        }
    }

    /// <summary>Xlib wants its thread support turned on before any other call, and the window
    /// library talks to X from more than one thread.</summary>
    public static void EnsureThreads()
    {
        lock (t_threadsLock)
        {
            if (!t_threadsReady)
            {
                _ = XInitThreads();
                t_threadsReady = true;
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
