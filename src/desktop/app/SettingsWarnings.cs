using System.Globalization;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// The settings file's warnings, one line for each kind: a file of twenty thousand unknown keys
/// gives one line that names a few and counts them all.
/// </summary>
internal sealed class SettingsWarnings(string path)
{
    private const int MaxNamed = 10;

    // A key is named in a message; a huge one would flood the terminal.
    private const int MaxNamedKey = 100;

    private readonly List<string> _unknown = [];
    private readonly List<(string Expected, List<string> Keys)> _bad = [];

    public void Unknown(string key) => _unknown.Add(key);

    public void Bad(string key, string expected)
    {
        var kind = _bad.FindIndex(bad => bad.Expected == expected);
        if (kind < 0)
        {
            _bad.Add((expected, [key]));
        }
        else
        {
            _bad[kind].Keys.Add(key);
        }
    }

    public List<string> ToMessages()
    {
        var messages = new List<string>();
        foreach (var (expected, keys) in _bad)
        {
            messages.Add(keys.Count == 1
                ? $"settings file {path}: \"{PrintableText.Clean(keys[0], MaxNamedKey)}\" must be {expected}; using its default"
                : $"settings file {path}: {Count(keys)} keys must be {expected} ({Some(keys)}); using their defaults");
        }
        if (_unknown.Count == 1)
        {
            messages.Add($"settings file {path}: unknown key \"{PrintableText.Clean(_unknown[0], MaxNamedKey)}\" ignored");
        }
        else if (_unknown.Count > 1)
        {
            messages.Add($"settings file {path}: {Count(_unknown)} unknown keys ignored ({Some(_unknown)})");
        }
        return messages;
    }

    private static string Count(List<string> keys) => keys.Count.ToString(CultureInfo.InvariantCulture);

    private static string Some(List<string> keys) => PrintableText.QuoteSome(keys, MaxNamed, MaxNamedKey);
}
