using System.Globalization;
using System.Text;

namespace Zel;

/// <summary>
/// Text from files and replies made fit for one log line or a label: control and format
/// characters, stray surrogates and unassigned code points are dropped, line breaks and tabs become spaces.
/// </summary>
public static class PrintableText
{
    /// <summary>The printable part of <paramref name="text"/>, at most <paramref name="maxLength"/> UTF-16 units, never half a pair.</summary>
    public static string Clean(string? text, int maxLength = int.MaxValue)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }
        var printable = new StringBuilder(Math.Min(text.Length, maxLength));
        foreach (var rune in text.EnumerateRunes())
        {
            var kept = rune.Value is '\n' or '\r' or '\t' ? new Rune(' ') : rune;
            if (!IsPrintable(kept))
            {
                continue;
            }
            if (printable.Length + kept.Utf16SequenceLength > maxLength)
            {
                break;
            }
            printable.Append(kept.ToString());
        }
        return printable.ToString();
    }

    private static bool IsPrintable(Rune rune)
        => rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) is not (
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
