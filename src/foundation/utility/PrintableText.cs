using System.Globalization;
using System.Text;

namespace Zel;

/// <summary>
/// Text from files and replies made fit for one log line or a label: control and format
/// characters (line breaks, tabs, direction marks and zero-width marks among them), stray
/// surrogates and unassigned code points are dropped, and a text too long ends in "…".
/// </summary>
public static class PrintableText
{
    /// <summary>The most of an outside text one log line quotes unless told otherwise.</summary>
    public const int MaxQuoted = 300;

    /// <summary>Ends a text that was cut.</summary>
    public const string CutMark = "…";

    /// <summary>
    /// The printable part of <paramref name="text"/>, at most <paramref name="maxLength"/> UTF-16
    /// units, never half a pair; when the printable part is longer, it is cut to leave room for
    /// <see cref="CutMark"/>.
    /// </summary>
    public static string Clean(string? text, int maxLength = MaxQuoted)
    {
        if (string.IsNullOrEmpty(text) || maxLength <= 0)
        {
            return string.Empty;
        }
        var printable = new StringBuilder(Math.Min(text.Length, maxLength));
        var keptBeforeMark = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsPrintable(rune))
            {
                continue;
            }
            var length = printable.Length + rune.Utf16SequenceLength;
            if (keptBeforeMark < 0 && length > maxLength - CutMark.Length)
            {
                keptBeforeMark = printable.Length;
            }
            if (length > maxLength)
            {
                printable.Length = keptBeforeMark;
                return printable.Append(CutMark).ToString();
            }
            printable.Append(rune.ToString());
        }
        return printable.ToString();
    }

    /// <summary>
    /// Names a few of <paramref name="items"/>, each quoted and cleaned, and counts the rest:
    /// "a", "b" and 19998 more. Thousands of one warning become one line.
    /// </summary>
    public static string QuoteSome(IReadOnlyCollection<string> items, int maxNamed, int maxItemLength)
    {
        var named = string.Join(", ", items.Take(maxNamed).Select(item => "\"" + Clean(item, maxItemLength) + "\""));
        return items.Count > maxNamed ? $"{named} and {(items.Count - maxNamed).ToString(CultureInfo.InvariantCulture)} more" : named;
    }

    private static bool IsPrintable(Rune rune)
        => rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) is not (
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
