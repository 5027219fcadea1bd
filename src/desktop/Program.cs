using Korvane.Engine;
using Raylib_cs;

namespace Korvane.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    public static int Main(string[] argv)
    {
        // A closed terminal fails every write to it; the game must still reach its save.
        Console.SetOut(new DroppingWriter(Console.Out));
        Console.SetError(new DroppingWriter(Console.Error));
        if (RawArguments.Problem(argv) is { } notText)
        {
            Console.Error.WriteLine($"korvane: {notText}");
            return ExitUsage;
        }
        var args = CommandLine.Parse(argv);
        if (args.Error is { } error)
        {
            Console.Error.WriteLine($"korvane: {error}");
            Console.Error.WriteLine("Try --help.");
            return ExitUsage;
        }
        if (args.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        var xdg = XdgDirectories.FromEnvironment();
        var settings = SettingsFile.Load(xdg.SettingsFile);
        foreach (var message in settings.Messages)
        {
            Console.Error.WriteLine($"korvane: {message}");
        }
        var options = DesktopOptions.Resolve(args, settings.Settings, xdg);
        var errors = settings.Errors.ToList();
        if (GameSettings.EnvironmentKeyProblem(Environment.GetEnvironmentVariable) is { } keyProblem)
        {
            errors.Add(keyProblem);
        }
        if (errors.Count == 0 && DataFolder.Prepare(options) is { } folderProblem)
        {
            errors.Add($"the data folder {options.DataDirectory} (from {options.DataDirectorySource}) cannot be used: {folderProblem}");
        }
        if (errors.Count > 0)
        {
            foreach (var problem in errors)
            {
                Console.Error.WriteLine($"korvane: {problem}");
            }
            return ExitUsage;
        }
        using var folderLock = DataFolderLock.TryTake(options.DataDirectory, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"korvane: {lockProblem}");
            return ExitUsage;
        }
        IReadOnlyList<ScriptStep>? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            if (ScriptFile.Read(scriptPath, out var text) is { } problem)
            {
                Console.Error.WriteLine($"korvane: script {scriptPath} cannot be read ({problem})");
                return ExitUsage;
            }
            try
            {
                script = ScriptParser.Parse(text);
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"korvane: script {scriptPath}: {e.Message}");
                return ExitUsage;
            }
        }
        // Last of the checks, as it may move a broken save aside; after the key, which decides whether the save reads.
        GameSettings.Apply(options);
        if (SavedGameCheck.Run(options, DateTime.Now, message => Console.Error.WriteLine($"korvane: {message}")) is { } saveProblem)
        {
            Console.Error.WriteLine($"korvane: {saveProblem}");
            return ExitUsage;
        }
        return Run(options, script);
    }

    private static int Run(DesktopOptions options, IReadOnlyList<ScriptStep>? script)
    {
        var log = new ConsoleLogSink(Console.Out);
        Log.Sink = log;
        // Never disposed: a second signal that comes while the program winds down after the
        // ending must still be held back, not end it with the signal's default action.
        var signals = new ExitSignals();
        try
        {
            using var app = new DesktopApp(options, log, signals);
            DisplayLoss.Ending = () =>
            {
                app.Close();
                return Concluded(app, ExitNoDisplay);
            };
            app.Open();
            StartScene(options);
            if (script is null)
            {
                app.RunUntilClosed();
                return Concluded(app, ExitOk);
            }
            var result = new ScriptRunner(script, app).Run();
            // A script that stops early ends as the close button does, so what it won is kept.
            app.Close();
            if (app.StoppedBy is { } signal)
            {
                Console.WriteLine($"script stopped by {signal}");
                return Concluded(app, ExitOk);
            }
            Console.WriteLine(result.Succeeded ? $"script: {result.Message}" : $"script failed: {result.Message}");
            return Concluded(app, result.Succeeded ? ExitOk : ExitFailed);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitNoDisplay;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The data folder cannot be made or written: say so rather than crash.
            Console.Error.WriteLine($"korvane: {e.Message}");
            return ExitFailed;
        }
        finally
        {
            Log.Sink = null;
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }
        }
    }

    // An ending that left the last save out of the file fails the run, whatever else went right,
    // and says why once; a display lost after this point changes nothing of it.
    private static int Concluded(DesktopApp app, int status)
    {
        if (app.UnsavedReason is { } why)
        {
            Console.Error.WriteLine($"korvane: the game could not be saved: {why}");
            status = ExitFailed;
        }
        DisplayLoss.Ending = () => status;
        return status;
    }

    private static void StartScene(DesktopOptions options)
    {
        if (options.TestScene)
        {
            TestScene.Register();
            Scenes.Load(TestScene.Name);
            return;
        }
        GameScenes.Register();
        Scenes.Load(GameScenes.FirstScene);
    }
}
