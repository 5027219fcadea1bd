namespace Korvane.Desktop;

/// <summary>
/// Which addresses the game may open in the browser: https pages on the game's own hosts only,
/// so that no text that reaches the opener can start another program or a local file.
/// </summary>
public sealed class UrlPolicy(IEnumerable<string> allowedAddresses)
{
    private readonly HashSet<string> _hosts = allowedAddresses
        .Select(a => Uri.TryCreate(a, UriKind.Absolute, out var uri) ? uri.IdnHost : null)
        .OfType<string>()
        .ToHashSet(StringComparer.OrdinalIgnoreCase);

    public bool TryAllow(string? address, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || parsed.Scheme != Uri.UriSchemeHttps
            || !string.IsNullOrEmpty(parsed.UserInfo)
            || !_hosts.Contains(parsed.IdnHost))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
