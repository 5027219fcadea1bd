/*
 * Flattens pasted text to one line by turning line feeds and tabs into spaces, dropping other
 * control characters and trimming the ends.
 */
using System.Text;

namespace Korvane.Desktop;

/// <summary>Makes clipboard text fit for a one-line input field.</summary>
public static class PasteFilter
{
    public const int MaxLength = 1000;

    public static string Clean(string? clipboard)
    {
        if (string.IsNullOrEmpty(clipboard))
        {
            return "";
        }
        var text = new StringBuilder();
        foreach (var rune in clipboard.EnumerateRunes())
        {
            // Length counts UTF-16 units and is tested before trimming, so the result can be
            // shorter than the limit.
            if (text.Length >= MaxLength)
            {
                break;
            }
            // A carriage return falls through and is dropped, so "a\r\nb" becomes "a b" with one
            // space.
            if (rune.Value is '\n' or '\t')
            {
                text.Append(' ');
            }
            else if (!Rune.IsControl(rune))
            {
                text.Append(rune.ToString());
            }
        }
        return text.ToString().Trim();
    }
}
