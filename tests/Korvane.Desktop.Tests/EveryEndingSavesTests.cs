/*
 * Starts the desktop program with a script, waits until its save file has settled in Scan, brings
 * the run to an end and then judges the exit code, the output and the file. Args writes the
 * script, SavedInScan waits and returns the play time to beat, and the callbacks given to
 * DesktopProcess.Run cause the ending while the program is alive. The closed terminal is the
 * exception: that case starts the process itself through PtyTerminal. The paths all lie under
 * _folder, which is new for each test case, as xUnit creates an instance per case, and which
 * Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;
using Korvane.Data;

namespace Korvane.Desktop.Tests;

/// <summary>
/// The endings the player does not choose, on the real program. Each run goes from Home to Scan,
/// where nothing saves by itself; a screenshot says it is there. The play time in the file must
/// then grow, and only the ending can make it grow.
/// </summary>
public sealed class EveryEndingSavesTests : IDisposable
{
    private const string Key = "waysoutkey0waysoutkey1waysoutkey";
    /// <summary>
    /// Must be missing from the output when the ending saved, and must start exactly one error line
    /// when it could not.
    /// </summary>
    private const string Unsaved = "korvane: the game could not be saved: ";

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-waysout-").FullName;

    public enum EEnding
    {
        SighupThenSigterm,
        TerminalClosed,
        DisplayLost,
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataFolder => Path.Combine(_folder, "data");

    private string SavePath => Path.Combine(DataFolder, "files", "svf.sv");

    /// <summary>
    /// The script takes this screenshot only after the change to Scan and a wait of 2 s, so the
    /// file's existence tells the test where the run is.
    /// </summary>
    private string Sentinel => Path.Combine(_folder, "in-scan.png");

    /// <summary>
    /// Each read builds a new dictionary, so the lost display case can add DISPLAY to its own copy.
    /// </summary>
    private Dictionary<string, string?> Environment => new() { ["KORVANE_SAVE_KEY"] = Key };

    private string[] Args(string rest)
    {
        var script = Path.Combine(_folder, "steps.txt");
        // These four steps come before the caller's; with one more wait the script reports 5
        // steps.
        File.WriteAllText(script, $"wait 10s\nscene Scan\nwait 2s\nscreenshot {Sentinel}\n{rest}");
        return ["--camera", "none", "--data-dir", DataFolder, "--script", script];
    }

    /// <summary>
    /// Null means that there is no reading: the file is missing or cannot be read just now, or its
    /// content does not decode.
    /// </summary>
    private double? SavedPlayTime()
    {
        try
        {
            return new SaveFileCodec(Key).TryDecode(File.ReadAllBytes(SavePath), out var json, out _)
                ? SaveDataJson.FromJson(json)?.TotalPlayTime
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Once in Scan, the last save is Home's; it is read when two readings a second apart agree.
    private double SavedInScan(Func<bool> running, Action? meanwhile = null)
    {
        // One clock runs through both loops, so reaching Scan and settling share the 150 s.
        var waited = Stopwatch.StartNew();
        while (!File.Exists(Sentinel))
        {
            Assert.True(running() && waited.Elapsed < TimeSpan.FromSeconds(150), "the run never reached Scan");
            // The terminal case passes Drain here, since a program whose terminal is not read can
            // block on its output.
            meanwhile?.Invoke();
            Thread.Sleep(100);
        }
        var last = SavedPlayTime();
        while (true)
        {
            for (var i = 0; i < 10; i++)
            {
                meanwhile?.Invoke();
                Thread.Sleep(100);
            }
            var now = SavedPlayTime();
            // Two failed readings are equal too, both null, so the pattern is needed to accept
            // only a real value.
            if (now == last && now is { } saved)
            {
                return saved;
            }
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(150), "the save never settled in Scan");
            last = now;
        }
    }

    private static void Send(int processId, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, processId.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static bool IsRunning(int processId)
    {
        // GetProcessById throws ArgumentException when no process has the id, which here simply
        // means that it ended.
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    [SkippableTheory]
    [InlineData(EEnding.SighupThenSigterm, 0)]
    [InlineData(EEnding.TerminalClosed, 0)]
    [InlineData(EEnding.DisplayLost, 3)]
    public void An_ending_the_player_did_not_choose_still_saves(EEnding ending, int expectedExit)
    {
        TestWindow.RequireDisplay();
        var inScan = 0.0;
        int exitCode;
        string output;
        // The long last wait keeps the script from ending the run before the ending under test
        // does.
        var args = Args("wait 120s\n");
        switch (ending)
        {
            case EEnding.SighupThenSigterm:
                string signalled;
                (exitCode, output, signalled) = DesktopProcess.Run(args, Environment, TimeSpan.FromSeconds(240), processId =>
                {
                    inScan = SavedInScan(() => IsRunning(processId));
                    Send(processId, "HUP");
                    // A short head start, so that SIGHUP is the signal the run reports as
                    // received.
                    Thread.Sleep(10);
                    // More keep coming through the ending and the wind-down after it, well within
                    // the time they are held back: none may end the run before its save.
                    var sending = Stopwatch.StartNew();
                    while (IsRunning(processId) && sending.Elapsed < TimeSpan.FromSeconds(5))
                    {
                        Send(processId, "TERM");
                        Thread.Sleep(100);
                    }
                });
                Assert.Contains("SIGHUP received", output);
                // The error stream is added so that the check for a failed save at the end covers
                // both streams.
                output += signalled;
                break;
            case EEnding.TerminalClosed:
                using (var terminal = PtyTerminal.Open())
                using (var process = terminal.Start(args, Environment))
                {
                    inScan = SavedInScan(() => !process.HasExited, terminal.Drain);
                    terminal.Close();
                    Assert.True(process.WaitForExit(TimeSpan.FromSeconds(120)), "the program did not end after its terminal closed");
                    exitCode = process.ExitCode;
                    output = terminal.Seen;
                }
                break;
            default:
                using (var server = PrivateXServer.Start())
                {
                    var environment = Environment;
                    // The run gets a private X server, so taking it away leaves the display of the
                    // other tests alone.
                    environment["DISPLAY"] = server.Name;
                    string errors;
                    (exitCode, output, errors) = DesktopProcess.Run(args, environment, TimeSpan.FromSeconds(240), processId =>
                    {
                        inScan = SavedInScan(() => IsRunning(processId));
                        // The using statement disposes the server again afterwards, so its Dispose
                        // has to bear a second call.
                        server.Dispose();
                    });
                    Assert.Contains($"the connection to {server.Name} was lost", errors);
                    output += errors;
                }
                break;
        }

        Assert.True(exitCode == expectedExit, $"exit {exitCode}:\n{output}");
        // Comparing null with a number gives false, so a save that cannot be read fails here as
        // well.
        Assert.True(SavedPlayTime() > inScan, $"the ending saved {SavedPlayTime()} after {inScan} in the file before it");
        Assert.DoesNotContain(Unsaved, output);
    }

    public enum EWayOut
    {
        EndOfScript,
        CloseButton,
    }

    // The final save failed and the run said "script: 6 steps held" and exited 0.
    [SkippableTheory]
    [InlineData(EWayOut.EndOfScript)]
    [InlineData(EWayOut.CloseButton)]
    public void An_ending_that_cannot_save_says_why_in_one_line_and_exits_1(EWayOut wayOut)
    {
        TestWindow.RequireDisplay();
        Fixtures.SkipIf(wayOut == EWayOut.CloseButton && !FakeXInput.IsAvailable, "the X test extension (libXtst) is not here");
        // The save is blocked only after SavedInScan has seen it unchanged for at least a second,
        // so the last wait must outlast that; 8 s leaves room for it.
        var args = Args(wayOut == EWayOut.EndOfScript ? "wait 8s\n" : "wait 120s\n");

        var (exitCode, output, errors) = DesktopProcess.Run(args, Environment, TimeSpan.FromSeconds(240), processId =>
        {
            SavedInScan(() => IsRunning(processId));
            // A folder where the save goes: no write can replace it.
            File.Delete(SavePath);
            // The file has to be deleted first, as a directory cannot be created where a file has
            // the same name.
            Directory.CreateDirectory(SavePath);
            if (wayOut == EWayOut.CloseButton)
            {
                Assert.True(FakeXInput.RequestCloseOfWindow(processId), "no window to close");
            }
        });

        Assert.True(exitCode == 1, $"exit {exitCode}:\n{output}{errors}");
        // Other error lines are allowed; only those that start with the prefix are counted.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith(Unsaved, StringComparison.Ordinal));
        Assert.True(line.Length > Unsaved.Length, "the line names no reason");
        Assert.Contains(wayOut == EWayOut.EndOfScript ? "script: 5 steps held" : "the window was closed", output);
    }
}
