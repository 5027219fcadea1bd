/*
 * Accepts a trimmed absolute http or https address; null, relative text or another scheme gives
 * false and a null uri.
 */
namespace Korvane.Desktop;

public static class TimeServiceAddress
{
    public static bool TryParse(string? text, out Uri? uri)
    {
        uri = null;
        if (!Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
