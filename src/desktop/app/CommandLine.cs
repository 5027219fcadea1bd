/*
 * Turns the program's arguments into one CommandLineArgs record. Parse walks them from left to
 * right and copies the record with one property changed per option, so a repeated option keeps its
 * last value. Options that need a value fetch it through the local function Value, which moves the
 * loop's own index. The first bad argument ends the walk with an error.
 */
namespace Korvane.Desktop;

public static class CommandLine
{
    /// <summary>
    /// Parse does not read this text, so a change to its switch must be repeated here by hand.
    /// </summary>
    public const string Usage = """
        Usage: Korvane.Desktop [options]

          --data-dir PATH       folder for the save file and screenshots
                                (default $XDG_DATA_HOME/korvane, ~/.local/share/korvane)
          --window WxH          window size in pixels (default 540x960)
          --camera SOURCE       webcam (default), images:PATH (a picture or a folder of
                                pictures played as a camera) or none
          --offline             behave as if there were no network
          --time-service URL    address (scheme and host) of the time service; without
                                one the date comes from this computer's clock
          --script FILE         run the steps of FILE, then quit (exit 0 when all held)
          --test-scene          start in a small built-in test scene instead of the game
          --help                show this text

        Settings are read from $XDG_CONFIG_HOME/korvane/settings.json (~/.config/korvane/settings.json);
        the options above override them.
        """;

    public static CommandLineArgs Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLineArgs();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the option and steps i past it, so the loop does not read
            // it as an option. With "--window 800x600 --offline", i goes from 0 to 1 here and the
            // loop goes on at 2. Null means that the list ended or that the next argument starts
            // with "--"; i then stays put. A value can therefore start with one dash but not with
            // two.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }
                i++;
                return args[i];
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // The walk goes on, so a later bad argument still replaces the help request
                    // with an error.
                    result = result with { ShowHelp = true };
                    break;
                case "--offline":
                    result = result with { Offline = true };
                    break;
                case "--test-scene":
                    result = result with { TestScene = true };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        return Fail("--data-dir needs a folder path");
                    }
                    result = result with { DataDir = dir };
                    break;
                case "--window":
                    if (!WindowSize.TryParse(Value(), out var size))
                    {
                        return Fail($"--window needs WxH with sides from {WindowSize.MinSide} to {WindowSize.MaxSide}, such as 540x960");
                    }
                    result = result with { Window = size };
                    break;
                case "--camera":
                    // A missing value arrives as null, which CameraSource.TryParse refuses like an
                    // unknown word.
                    if (!CameraSource.TryParse(Value(), out var camera))
                    {
                        return Fail("--camera needs webcam, images:PATH or none");
                    }
                    result = result with { Camera = camera };
                    break;
                case "--time-service":
                    if (!TimeServiceAddress.TryParse(Value(), out var uri))
                    {
                        return Fail("--time-service needs an http or https address");
                    }
                    result = result with { TimeService = uri };
                    break;
                case "--script":
                    var script = Value();
                    if (string.IsNullOrWhiteSpace(script))
                    {
                        return Fail("--script needs a file");
                    }
                    result = result with { ScriptPath = script };
                    break;
                default:
                    // Stray values end here too: in "--offline yes", "yes" is refused.
                    return Fail($"unknown option {arg}");
            }
        }
        return result;
    }

    /// <summary>
    /// Starts from a fresh record, so options read before the bad one are dropped.
    /// </summary>
    private static CommandLineArgs Fail(string message) => new() { Error = message };
}
