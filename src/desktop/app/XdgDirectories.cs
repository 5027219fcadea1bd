namespace Korvane.Desktop;

/// <summary>The folders of the freedesktop base-directory rules, for the game's data and settings.</summary>
public sealed class XdgDirectories(Func<string, string?> getEnvironment)
{
    private const string AppFolder = "korvane";

    public static XdgDirectories FromEnvironment() => new(Environment.GetEnvironmentVariable);

    public string DataDirectory => Path.Combine(Base("XDG_DATA_HOME", ".local/share"), AppFolder);

    public string SettingsFile => Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppFolder, "settings.json");

    /// <summary>The path with a leading "~/" (or a lone "~") made the home folder, as a shell would.</summary>
    public string ExpandHome(string path)
    {
        if (path == "~")
        {
            return Home;
        }
        return path.StartsWith("~/", StringComparison.Ordinal) ? Path.Combine(Home, path[2..]) : path;
    }

    private string Home
    {
        get
        {
            var home = getEnvironment("HOME");
            return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
        }
    }

    private string Base(string variable, string homeRelative)
    {
        // The rules say a relative value is invalid and must be ignored.
        var value = getEnvironment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }
        return Path.Combine(Home, homeRelative);
    }
}
