namespace Korvane.Desktop;

/// <summary>
/// Which addresses the game may open in the browser: its own https pages only, matched by host
/// and path, so that no text that reaches the opener can start another program, open a local
/// file or send the player to another page.
/// </summary>
public sealed class UrlPolicy(IEnumerable<string> allowedAddresses)
{
    private readonly HashSet<string> _pages = allowedAddresses
        .Select(a => Uri.TryCreate(a, UriKind.Absolute, out var uri) ? Page(uri) : null)
        .OfType<string>()
        .ToHashSet(StringComparer.Ordinal);

    public bool TryAllow(string? address, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || parsed.Scheme != Uri.UriSchemeHttps
            || !string.IsNullOrEmpty(parsed.UserInfo)
            || !_pages.Contains(Page(parsed)))
        {
            return false;
        }
        uri = parsed;
        return true;
    }

    // Hosts compare without case, paths with it.
    private static string Page(Uri uri) => uri.Scheme + "://" + uri.IdnHost.ToLowerInvariant() + ":" + uri.Port + uri.AbsolutePath;
}
