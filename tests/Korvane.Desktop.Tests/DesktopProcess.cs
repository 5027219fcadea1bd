/*
 * Starts the desktop program from the tests' own output folder through dotnet, and returns its
 * exit code with all it wrote to both streams. The short Run forwards to the long one, whose
 * callback runs on the calling thread between the start and the wait for the exit, so a test can
 * act on the live process.
 */
using System.Diagnostics;

namespace Korvane.Desktop.Tests;

/// <summary>Runs the desktop program as its own process, as a player would start it.</summary>
internal static class DesktopProcess
{
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan timeout)
        => Run(args, environment, timeout, whileRunning: null);

    /// <summary>Runs the program; <paramref name="whileRunning"/> gets its process id once it started.</summary>
    public static (int ExitCode, string Output, string Errors) Run(
        IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan timeout, Action<int>? whileRunning)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Korvane.Desktop.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        // A null value takes away a variable inherited from the test process; any other value adds
        // or replaces one.
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        using var process = Process.Start(info)!;
        // Both streams are read from the start, since a program blocked on a full pipe would never
        // exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process.Id);
        // The timeout counts only from here, after the callback has returned.
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not exit within {timeout}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
