using System.Globalization;
using System.Text;

namespace Zel;

/// <summary>
/// Text from files and replies made fit for one log line or a label: control and format
/// characters (line breaks and tabs among them), stray surrogates and unassigned code points are dropped.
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
            if (!IsPrintable(rune))
            {
                continue;
            }
            if (printable.Length + rune.Utf16SequenceLength > maxLength)
            {
                break;
            }
            printable.Append(rune.ToString());
        }
        return printable.ToString();
    }

    private static bool IsPrintable(Rune rune)
        => rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) is not (
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
