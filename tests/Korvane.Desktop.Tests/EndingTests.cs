using System.Diagnostics;
using Korvane.Data;

namespace Korvane.Desktop.Tests;

/// <summary>
/// Every way out of the real game saves. The proof is play time: the run goes from Home to Scan,
/// where nothing saves by itself, so the file gains the time spent there only from the ending.
/// </summary>
public sealed class EndingTests : IDisposable
{
    private const string Key = "endingkey0endingkey1endingkey2en";
    private const string ToScan = "wait 10s\nscene Scan\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-ending-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataFolder => Path.Combine(_folder, "data");

    private string SavePath => Path.Combine(DataFolder, "files", "svf.sv");

    private Dictionary<string, string?> Environment => new() { ["KORVANE_SAVE_KEY"] = Key };

    private string Script(string steps)
    {
        var path = Path.Combine(_folder, "steps.txt");
        File.WriteAllText(path, steps);
        return path;
    }

    private string[] Args(string script) => ["--camera", "none", "--data-dir", DataFolder, "--script", script];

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

    // The autosave stops once the run has left Home; the play time saved last is then the Home's.
    // A busy machine runs fewer frames a second, so "stopped" is judged by the gaps seen between
    // saves, and the second item is how long, in wall time, a second of game time took there.
    private (double PlayTime, TimeSpan GameSecond) WaitUntilSavesStop()
    {
        var stopwatch = Stopwatch.StartNew();
        double? last = null;
        var since = stopwatch.Elapsed;
        var gap = TimeSpan.FromSeconds(1);
        while (stopwatch.Elapsed < TimeSpan.FromSeconds(120))
        {
            Thread.Sleep(100);
            var now = SavedPlayTime();
            if (now != last)
            {
                if (last is not null)
                {
                    gap = stopwatch.Elapsed - since;
                }
                last = now;
                since = stopwatch.Elapsed;
            }
            else if (last is { } stable && stopwatch.Elapsed - since > TimeSpan.FromSeconds(2.5) + (3 * gap))
            {
                return (stable, gap);
            }
        }
        throw new TimeoutException("the game never left Home after saving there");
    }

    private bool SavesAgainWithin(TimeSpan timeout)
    {
        var before = SavedPlayTime();
        var stopwatch = Stopwatch.StartNew();
        while (stopwatch.Elapsed < timeout)
        {
            Thread.Sleep(100);
            if (SavedPlayTime() > before)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsInterruptIgnored()
    {
        const int interrupt = 2;
        var ignored = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        return ignored is not null
            && (ulong.Parse(ignored["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) & (1UL << (interrupt - 1))) != 0;
    }

    private static void Send(int processId, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, processId.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_pauses_saves_and_exits_0(string signal)
    {
        TestWindow.RequireDisplay();
        // A shell starts its background jobs with SIGINT ignored, and the game rightly keeps that.
        Fixtures.SkipIf(signal == "INT" && IsInterruptIgnored(), "SIGINT is ignored by the process running the tests (a background job), and so by the game it starts");
        double? atSignal = null;

        var (exitCode, output, _) = DesktopProcess.Run(Args(Script(ToScan + "wait 120s\n")), Environment, TimeSpan.FromSeconds(240), processId =>
        {
            var (_, gameSecond) = WaitUntilSavesStop();
            Thread.Sleep(2 * gameSecond);
            atSignal = SavedPlayTime();
            Send(processId, signal);
        });

        Assert.True(exitCode == 0, output);
        Assert.Contains($"SIG{signal} received", output);
        // However few frames a loaded machine ran in Scan, only a save made after the signal holds more play time than the file had then.
        Assert.NotNull(atSignal);
        Assert.True(SavedPlayTime() > atSignal, $"the ending saved {SavedPlayTime()}; the file held {atSignal} at the signal");
    }

    [SkippableFact]
    public void A_failing_script_step_still_saves_before_it_exits_1()
    {
        TestWindow.RequireDisplay();
        var inHome = 0.0;

        var (exitCode, output, _) = DesktopProcess.Run(Args(Script(ToScan + "wait 8s\nexpect 存在しない文字\n")), Environment, TimeSpan.FromSeconds(240),
            _ => inHome = WaitUntilSavesStop().PlayTime);

        Assert.Equal(1, exitCode);
        Assert.Contains("expect 存在しない文字 failed", output);
        Assert.True(SavedPlayTime() >= inHome + 2.0, $"the ending saved {SavedPlayTime()} after {inHome}");
    }

    [SkippableFact]
    public void A_second_start_on_the_same_folder_exits_2_and_the_first_goes_on_saving()
    {
        TestWindow.RequireDisplay();
        (int ExitCode, string Output, string Errors) second = (-1, "", "");
        var savedAgain = false;

        var (exitCode, output, _) = DesktopProcess.Run(Args(Script("wait 120s\n")), Environment, TimeSpan.FromSeconds(240), processId =>
        {
            var stopwatch = Stopwatch.StartNew();
            while (SavedPlayTime() is null && stopwatch.Elapsed < TimeSpan.FromSeconds(90))
            {
                Thread.Sleep(100);
            }
            second = DesktopProcess.Run(["--camera", "none", "--data-dir", DataFolder], Environment, TimeSpan.FromSeconds(60));
            savedAgain = SavesAgainWithin(TimeSpan.FromSeconds(30));
            Send(processId, "TERM");
        });

        Assert.Equal(2, second.ExitCode);
        var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(DataFolder, line);
        Assert.Contains("another Korvane", line);
        Assert.True(savedAgain, "the first game stopped saving");
        Assert.True(exitCode == 0, output);
    }
}
