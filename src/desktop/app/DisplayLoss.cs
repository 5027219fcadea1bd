using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Ends the program with one line naming the display when its X connection is lost, instead of
/// Xlib's own message and exit status 1. Xlib allows such a handler no way back.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static string t_display = "";
    private static bool t_watching;

    /// <summary>Watches every X connection of the process from now on.</summary>
    public static void Watch(string display)
    {
        try
        {
            Install(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 nothing connects, and the probe says so itself.
        }
    }

    private static void Install(string display)
    {
        t_display = display;
        if (!t_watching)
        {
            DisplayConnection.EnsureThreads();
            _ = XSetIOErrorHandler(&OnLost);
            t_watching = true;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnLost(IntPtr display)
    {
        Console.Error.WriteLine($"no display: the connection to {t_display} was lost");
        Environment.Exit(Program.ExitNoDisplay);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
