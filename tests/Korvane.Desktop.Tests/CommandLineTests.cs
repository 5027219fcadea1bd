/*
 * Checks how start options are gathered for the desktop program. CommandLine.Parse turns arguments
 * into values or an Error, and DesktopOptions.Resolve merges that result with DesktopSettings and
 * the folders XdgDirectories works out from environment lookups. GameSettings.Apply then hands the
 * time service address to a static setting in the game. The environment is passed in as a
 * function, so the expected paths don't depend on the machine.
 */
namespace Korvane.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // "--offline" and "--test-scene" take no value, so the word after "--offline" must be read
        // as the next option.
        var args = CommandLine.Parse([
            "--data-dir", "/tmp/k", "--window", "720x1280", "--camera", "images:/pics", "--offline",
            "--time-service", "https://time.example/now", "--script", "s.txt", "--test-scene",
        ]);

        Assert.Null(args.Error);
        Assert.Equal("/tmp/k", args.DataDir);
        Assert.Equal(new WindowSize(720, 1280), args.Window);
        Assert.Equal(new CameraSource(CameraSourceKind.Images, "/pics"), args.Camera);
        Assert.True(args.Offline);
        Assert.Equal(new Uri("https://time.example/now"), args.TimeService);
        Assert.Equal("s.txt", args.ScriptPath);
        Assert.True(args.TestScene);
        Assert.False(args.ShowHelp);
    }

    [Theory]
    [InlineData("--window")]                       // value missing at the end
    [InlineData("--window", "540")]
    [InlineData("--window", "10x10")]              // below the smallest usable window
    [InlineData("--camera", "usb")]
    [InlineData("--camera", "images:")]            // a picture source needs a path
    [InlineData("--time-service", "ftp://x/")]
    [InlineData("--data-dir", "--offline")]        // the next option is not a value
    [InlineData("--fullscreen")]
    public void Bad_options_are_refused_with_a_message(params string[] argv)
    {
        // Parse reports a bad option through Error instead of throwing; the wording is left open
        // here, only its presence counts.
        var args = CommandLine.Parse(argv);

        Assert.False(string.IsNullOrEmpty(args.Error));
    }

    [Fact]
    public void Command_line_overrides_settings_and_settings_override_defaults()
    {
        var xdg = new XdgDirectories(name => name == "HOME" ? "/home/p" : null);
        var settings = new DesktopSettings { Window = new WindowSize(600, 1000), Camera = new CameraSource(CameraSourceKind.None, ""), DataDir = "/srv/k" };

        // The window is set in both places and 300x500 beats 600x1000; camera and data folder come
        // from the settings alone.
        var options = DesktopOptions.Resolve(CommandLine.Parse(["--window", "300x500"]), settings, xdg);

        Assert.Equal(new WindowSize(300, 500), options.Window);
        Assert.Equal(CameraSourceKind.None, options.Camera.Kind);
        Assert.Equal("/srv/k", options.DataDirectory);
        Assert.Equal("/srv/k/files", options.FilesDirectory);
        // Moving the data folder to /srv/k moves the files folder with it, but the settings file
        // stays under HOME.
        Assert.Equal("/home/p/.config/korvane/settings.json", options.SettingsPath);
        Assert.False(options.Offline);
    }

    [Theory]
    [InlineData(null, null, "/home/p/.local/share/korvane", "/home/p/.config/korvane/settings.json")]
    [InlineData("/d", "/c", "/d/korvane", "/c/korvane/settings.json")]
    [InlineData("rel/data", "", "/home/p/.local/share/korvane", "/home/p/.config/korvane/settings.json")] // relative values are ignored
    public void Folders_follow_the_base_directory_rules(string? dataHome, string? configHome, string data, string settings)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome };
        var xdg = new XdgDirectories(name => env.GetValueOrDefault(name));

        Assert.Equal(data, xdg.DataDirectory);
        Assert.Equal(settings, xdg.SettingsFile);
    }

    [Theory]
    [InlineData("https://time.example/now")]
    [InlineData(null)]                               // no address: the game keeps the device's clock
    public void The_time_service_address_reaches_the_game(string? address)
    {
        var args = address is null ? CommandLine.Parse([]) : CommandLine.Parse(["--time-service", address]);
        var options = DesktopOptions.Resolve(args, new DesktopSettings(), new XdgDirectories(_ => "/home/p"));

        GameSettings.Apply(options);

        // Address is static and outlives a row: if the https row runs first, the null row passes
        // only because Apply overwrites the old address with null.
        Assert.Equal(address is null ? null : new Uri(address), Korvane.Scan.Gacha.TimeServiceSettings.Address);
    }
}
