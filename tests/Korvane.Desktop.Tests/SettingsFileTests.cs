namespace Korvane.Desktop.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string json)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_message()
    {
        var result = SettingsFile.Load(Path.Combine(_folder, "none.json"));

        Assert.Empty(result.Messages);
        Assert.Equal(new DesktopSettings().Window, result.Settings.Window);
    }

    [Fact]
    public void Every_key_is_read()
    {
        var result = SettingsFile.Load(Write("""
            {
              // comments are allowed
              "dataDir": "/srv/korvane",
              "window": "720x1280",
              "camera": "none",
              "offline": true,
              "timeService": "http://127.0.0.1:8080/time",
              "saveKey": "abcdefghijklmnopqrstuvwxyz012345",
              "cameras": { "HD Webcam": { "frontFacing": true, "autoFocusPoint": false } },
            }
            """));

        Assert.Empty(result.Messages);
        var s = result.Settings;
        Assert.Equal("/srv/korvane", s.DataDir);
        Assert.Equal(new WindowSize(720, 1280), s.Window);
        Assert.Equal(CameraSourceKind.None, s.Camera!.Kind);
        Assert.True(s.Offline);
        Assert.Equal(new Uri("http://127.0.0.1:8080/time"), s.TimeService);
        Assert.Equal("abcdefghijklmnopqrstuvwxyz012345", s.SaveKey);
        Assert.Equal(new CameraOverride(IsFrontFacing: true, IsAutoFocusPointSupported: false), s.Cameras["HD Webcam"]);
    }

    [Theory]
    [InlineData("{ \"window\": ")]        // cut off
    [InlineData("[1, 2]")]                // not an object
    [InlineData("\u0000garbage")]
    public void A_broken_file_names_the_file_and_uses_the_defaults(string json)
    {
        var path = Write(json);

        var result = SettingsFile.Load(path);

        var message = Assert.Single(result.Messages);
        Assert.Contains(path, message);
        Assert.Contains("defaults", message);
        Assert.Null(result.Settings.Window);
        Assert.Null(result.Settings.Camera);
    }

    [Fact]
    public void A_bad_value_keeps_the_good_ones_and_names_the_key()
    {
        var path = Write("""{ "window": "huge", "camera": "images:/pics", "offline": "yes", "colour": 3 }""");

        var result = SettingsFile.Load(path);

        Assert.Equal(3, result.Messages.Count);
        Assert.All(result.Messages, m => Assert.Contains(path, m));
        Assert.Contains(result.Messages, m => m.Contains("\"window\""));
        Assert.Contains(result.Messages, m => m.Contains("\"offline\""));
        Assert.Contains(result.Messages, m => m.Contains("\"colour\""));
        Assert.Null(result.Settings.Window);
        Assert.Equal(new CameraSource(CameraSourceKind.Images, "/pics"), result.Settings.Camera);
    }

    [Theory]
    [InlineData("\"/tmp/a\\u0000b\"")]     // a path no file system takes
    [InlineData("\"  \"")]
    [InlineData("3")]
    public void A_data_folder_that_is_no_path_is_refused_and_the_options_still_resolve(string value)
    {
        var path = Write($"{{ \"dataDir\": {value} }}");

        var result = SettingsFile.Load(path);

        Assert.Null(result.Settings.DataDir);
        Assert.Contains("\"dataDir\"", Assert.Single(result.Messages));
        var xdg = new XdgDirectories(name => name == "HOME" ? "/home/player" : null);
        var options = DesktopOptions.Resolve(new CommandLineArgs(), result.Settings, xdg);
        Assert.Equal("/home/player/.local/share/korvane", options.DataDirectory);
    }

    [Theory]
    [InlineData("\"too-short-key\"")]
    [InlineData("42")]
    public void A_save_key_of_the_wrong_length_is_an_error_that_never_shows_it(string value)
    {
        var path = Write($"{{ \"saveKey\": {value}, \"window\": \"720x1280\" }}");

        var result = SettingsFile.Load(path);

        Assert.Null(result.Settings.SaveKey);
        Assert.Empty(result.Messages);
        var error = Assert.Single(result.Errors);
        Assert.Contains(path, error);
        Assert.Contains("\"saveKey\"", error);
        Assert.DoesNotContain("too-short-key", error);
    }

    public enum ENotAFile
    {
        Pipe,
        LinkToAnEndlessDevice,
        Folder,
        TooLarge,
    }

    [Theory]
    [InlineData(ENotAFile.Pipe)]
    [InlineData(ENotAFile.LinkToAnEndlessDevice)]
    [InlineData(ENotAFile.Folder)]
    [InlineData(ENotAFile.TooLarge)]
    public void Only_a_regular_file_of_at_most_a_megabyte_is_read_the_rest_is_named_and_the_defaults_used(ENotAFile kind)
    {
        var path = Path.Combine(_folder, "settings.json");
        switch (kind)
        {
            case ENotAFile.Pipe:
                Fixtures.MakePipe(path);
                break;
            case ENotAFile.LinkToAnEndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case ENotAFile.Folder:
                Directory.CreateDirectory(path);
                break;
            case ENotAFile.TooLarge:
                File.WriteAllText(path, "{ \"window\": \"720x1280\" }" + new string(' ', SettingsFile.MaxBytes));
                break;
        }

        // Run aside: a pipe read the plain way would wait for a writer for ever.
        var result = Fixtures.WithinSeconds(10, () => SettingsFile.Load(path));

        var message = Assert.Single(result.Messages);
        Assert.Contains(path, message);
        Assert.Contains("defaults", message);
        Assert.Contains(kind switch
        {
            ENotAFile.Folder => "it is a folder",
            ENotAFile.TooLarge => "larger than 1 MB",
            _ => "not a regular file",
        }, message);
        Assert.Null(result.Settings.Window);
        Assert.Empty(result.Errors);
    }

    [SkippableFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_settings_folder_that_cannot_be_read_is_reported_like_a_file_that_cannot()
    {
        Fixtures.SkipIf(Environment.IsPrivilegedProcess, "root reads every folder; run as a normal user to check this");
        var locked = Path.Combine(_folder, "korvane");
        Directory.CreateDirectory(locked);
        var path = Path.Combine(locked, "settings.json");
        File.WriteAllText(path, "{ \"window\": \"720x1280\" }");
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            var result = SettingsFile.Load(path);

            var message = Assert.Single(result.Messages);
            Assert.Contains(path, message);
            Assert.Contains("cannot be read", message);
            Assert.Null(result.Settings.Window);
        }
        finally
        {
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Theory]
    [InlineData("{ \"\\u0007be\\nll\": 1 }")]           // an unknown key
    [InlineData("{ \"window\": \u0007 }")]                  // the reader quotes the character it stopped at
    public void Text_of_the_file_reaches_the_message_without_control_characters(string json)
    {
        var message = Assert.Single(SettingsFile.Load(Write(json)).Messages);

        Assert.False(message.Any(char.IsControl), message);
    }

    [Fact]
    public void Twenty_thousand_unknown_keys_give_one_line_that_names_a_few_and_counts_them_all()
    {
        var keys = string.Join(",", Enumerable.Range(0, 20_000).Select(i => $"\"k{i}\": 1"));

        var result = SettingsFile.Load(Write($"{{ \"window\": \"720x1280\", {keys} }}"));

        var message = Assert.Single(result.Messages);
        Assert.Contains("20000 unknown keys ignored (\"k0\", \"k1\",", message);
        Assert.EndsWith("\"k9\" and 19990 more)", message);
        Assert.Equal(new WindowSize(720, 1280), result.Settings.Window);
    }

    [Fact]
    public void Bad_values_are_one_line_for_each_kind_of_value_expected()
    {
        var cameras = string.Join(",", Enumerable.Range(0, 500).Select(i => $"\"cam{i}\": {{ \"zoom\": true }}"));

        var result = SettingsFile.Load(Write($"{{ \"offline\": 3, \"cameras\": {{ {cameras} }}, \"what\": 1 }}"));

        Assert.Collection(result.Messages,
            m => Assert.EndsWith("\"offline\" must be true or false; using its default", m),
            m => Assert.Contains("500 keys must be \"frontFacing\" or \"autoFocusPoint\" with true or false (\"cameras.cam0.zoom\",", m),
            m => Assert.EndsWith("unknown key \"what\" ignored", m));
    }

    [Fact]
    public void A_file_of_exactly_a_megabyte_is_still_read()
    {
        var json = "{ \"window\": \"720x1280\" }";
        var path = Write(json + new string(' ', SettingsFile.MaxBytes - json.Length));

        var result = SettingsFile.Load(path);

        Assert.Empty(result.Messages);
        Assert.Equal(new WindowSize(720, 1280), result.Settings.Window);
    }

    [Theory]
    [InlineData("~/games", "/home/player/games")]
    [InlineData("~", "/home/player")]
    [InlineData("/srv/~/games", "/srv/~/games")]
    [InlineData("~other/games", "~other/games")]
    public void A_leading_tilde_in_the_data_folder_is_the_home_folder(string dataDir, string expected)
    {
        var xdg = new XdgDirectories(name => name == "HOME" ? "/home/player" : null);

        var options = DesktopOptions.Resolve(new CommandLineArgs(), new DesktopSettings { DataDir = dataDir }, xdg);

        Assert.Equal(Path.GetFullPath(expected), options.DataDirectory);
        Assert.Contains("\"dataDir\"", options.DataDirectorySource);
    }

    // The JSON reader throws when asked for such a string; it once ended the program.
    [Theory]
    [InlineData("{ \"window\": \"\\udc80\", \"offline\": true }", "\"window\" must be")]
    [InlineData("{ \"timeService\": \"\\ud800\", \"offline\": true }", "\"timeService\" must be")]
    public void A_value_with_half_a_surrogate_pair_is_a_bad_value(string json, string message)
    {
        var result = SettingsFile.Load(Write(json));

        Assert.Contains(message, Assert.Single(result.Messages));
        Assert.True(result.Settings.Offline);
    }

    [Fact]
    public void A_key_with_half_a_surrogate_pair_makes_the_file_unreadable()
    {
        var path = Write("{ \"\\udc80\": 1 }");

        var result = SettingsFile.Load(path);

        Assert.StartsWith($"settings file {path} cannot be read", Assert.Single(result.Messages));
        Assert.Empty(result.Errors);
    }
}
