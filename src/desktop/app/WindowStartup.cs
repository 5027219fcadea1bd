using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvane.Engine;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Makes the one window of the process, or says in one line which display failed and how. No
/// raylib call that needs the window may come before this has succeeded.
/// </summary>
internal static unsafe partial class WindowStartup
{
    private static string t_display = "";
    private static string? t_lastError;
    private static WindowSize? t_largest;

    /// <summary>Null when the window and its GL context are there, else the failure line.</summary>
    public static string? Open(WindowSize asked, string title)
    {
        // The probe's connection stays open until the window has its own, so the server cannot
        // reset in between.
        using var probe = DisplayProbe.Check(out var failure, out var largest);
        if (probe is null)
        {
            return failure;
        }
        t_display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        t_largest = largest;
        var size = Fit(asked);
        t_lastError = null;
        Raylib.SetTraceLogCallback(&OnLog);
        try
        {
            Raylib.InitWindow(size.Width, size.Height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
        }
        return Raylib.IsWindowReady() ? null : FailureLine(t_display, t_lastError ?? "the window library gave no reason");
    }

    /// <summary>
    /// The asked size, or the largest of its shape that the display's screen and GL take, with a
    /// warning: a window past them is never seen whole, and its buffers alone took gigabytes.
    /// </summary>
    public static WindowSize Fit(WindowSize asked)
    {
        if (t_largest is not { } largest)
        {
            return asked;
        }
        var fitted = asked.Within(largest);
        if (fitted != asked)
        {
            Log.Warning($"the window of {asked} does not fit the display {t_display} (at most {largest}): made {fitted}");
        }
        return fitted;
    }

    /// <summary>Whether a raylib message written while the window is made means it has failed:
    /// raylib goes on into GL calls after such a failure, and they crash.</summary>
    internal static bool IsFatal(string message)
        => message.StartsWith("GLFW: Error", StringComparison.Ordinal) && !IsHarmlessWindowError(message)
            || message.Contains("Failed to initialize", StringComparison.Ordinal)
            || message.StartsWith("GLAD: Cannot load", StringComparison.Ordinal);

    internal static string FailureLine(string display, string reason) => $"no display: the window on {display} could not be made: {reason}";

    // GLFW's "feature unavailable" and "not implemented" errors (a window icon or position the
    // platform does not offer) leave the window working.
    private static bool IsHarmlessWindowError(string message)
        => message.Contains("Error: 65548", StringComparison.Ordinal) || message.Contains("Error: 65549", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }
        var buffer = stackalloc byte[1024];
        var length = Math.Clamp(vsnprintf(buffer, 1024, format, args), 0, 1023);
        var message = System.Text.Encoding.UTF8.GetString(buffer, length);
        t_lastError = message;
        if (IsFatal(message))
        {
            // A managed exception cannot cross raylib's frames, and returning lets raylib crash.
            Console.Error.WriteLine(FailureLine(t_display, message));
            Environment.Exit(Program.ExitNoDisplay);
        }
        Console.WriteLine($"WARNING: {message}");
    }

    [LibraryImport("libc.so.6")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
