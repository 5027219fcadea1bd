using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Ends the program with one line naming the display when its X connection is lost, instead of
/// Xlib's own message and exit status 1, after the game's ending has saved. Xlib allows such a
/// handler no way back, so the ending runs inside it.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static string t_display = "";
    private static bool t_watching;

    /// <summary>
    /// Runs the ending (once; a later loss only asks for its outcome) and gives the exit status;
    /// without one the program ends with <see cref="Program.ExitNoDisplay"/>.
    /// </summary>
    public static Func<int>? Ending { get; set; }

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
        int status;
        try
        {
            status = Ending?.Invoke() ?? Program.ExitNoDisplay;
        }
        catch (Exception e)
        {
            // Nothing may leave a native callback; the ending's own fault is told and fails the run.
            Console.Error.WriteLine($"korvane: the ending failed: {e.Message}");
            status = Program.ExitFailed;
        }
        Environment.Exit(status);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
