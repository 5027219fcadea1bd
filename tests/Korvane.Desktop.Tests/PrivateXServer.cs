/*
 * Runs a private Xvfb and gives the test its display name, such as :5345. Start picks a free
 * number, launches the server and returns only once its socket exists; Dispose kills it and waits
 * for its end.
 */
using System.Diagnostics;

namespace Korvane.Desktop.Tests;

/// <summary>An Xvfb of the test's own, for what no shared display may see: its last client leaving.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process _process;
    private bool _ended;

    private PrivateXServer(Process process, string name)
    {
        _process = process;
        Name = name;
    }

    public string Name { get; }

    public static PrivateXServer Start()
    {
        Fixtures.SkipIf(!File.Exists("/usr/bin/Xvfb"), "Xvfb is not here");
        // Process id 12345 gives 5345; a lock file already there moves it on to 5346, so test
        // processes side by side seldom meet.
        var number = 5000 + Environment.ProcessId % 1000;
        while (File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }
        var info = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardError = true };
        foreach (var arg in new[] { $":{number}", "-nolisten", "tcp", "-screen", "0", "64x64x24" })
        {
            info.ArgumentList.Add(arg);
        }
        var process = Process.Start(info)!;
        // Read from the start, so a full error pipe cannot stall the server.
        var errors = process.StandardError.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                // Killing comes before errors.Result, which blocks until the error stream closes.
                process.Kill();
                throw new InvalidOperationException($"Xvfb :{number} did not come up in {waited.Elapsed.TotalSeconds:0} s: {errors.Result}");
            }
            Thread.Sleep(50);
        }
        return new PrivateXServer(process, $":{number}");
    }

    /// <summary>Ends the server; a second call does nothing, so a test may end it early.</summary>
    public void Dispose()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
