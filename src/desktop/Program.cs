namespace Korvane.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    public static int Main(string[] argv)
    {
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
        if (!DisplayProbe.CanOpenDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitNoDisplay;
        }
        Console.Error.WriteLine($"korvane: the window is not built yet (data in {options.DataDirectory})");
        return ExitFailed;
    }
}
