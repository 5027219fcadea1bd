using System.Globalization;
using Zel;

namespace Korvane.Scan;

// The code rules: what a decoded or typed text is worth, and the seed it hands to the Gacha scene.
public sealed partial class ScanScene
{
    /// <summary>The value that stands for "nothing decoded".</summary>
    public const long NoCode = -1;

    /// <summary>The seed of the last accepted code: at most seven decimal digits.</summary>
    public static int t_lastScanSeed;

    /// <summary>The share code of the last accepted code: the seed's digits followed by their check digit.</summary>
    public static int t_lastScanShareCode;

    /// <summary>Whether a code typed by the player may be used: digits only, not all zero, a matching check digit, and a 64-bit value.</summary>
    public static bool CheckCD(string barcode)
    {
        if (barcode.Length < 2 || !barcode.All(char.IsAsciiDigit))
        {
            return false;
        }

        // Refused here too, so the player gets the popup instead of a code that has no seed.
        if (!long.TryParse(barcode, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value == 0)
        {
            return false;
        }

        int checkDigit = ZelBarcodeUtility.CalcCheckDigit(barcode[..^1]);
        return barcode[^1] - '0' == checkDigit;
    }

    /// <summary>
    /// The value of a decoded text: the number it reads as, or 100 times the sum of its UTF-16 units
    /// for any other text. A negative value is no code, <see cref="NoCode"/>, since no seed can be
    /// taken from it.
    /// </summary>
    public static long ToCodeValue(string text)
    {
        if (TryReadNumber(text, out long number))
        {
            return number < 0 ? NoCode : number;
        }

        long sum = 0;
        foreach (char unit in text)
        {
            sum = unchecked(sum + (unit * 10L));
        }

        return unchecked(sum * 10L);
    }

    /// <summary>The seed and share code of a non-negative code value: its last seven digits after dropping the check digit.</summary>
    public static (int Seed, int ShareCode) CalcSeed(long value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        string digits = (value / 10).ToString(CultureInfo.InvariantCulture);
        string seedDigits = digits.Length <= 7 ? digits : digits[^7..];
        int seed = int.Parse(seedDigits, NumberStyles.None, CultureInfo.InvariantCulture);
        int checkDigit = ZelBarcodeUtility.CalcCheckDigit(seedDigits);
        int shareCode = int.Parse(seedDigits + (char)('0' + checkDigit), NumberStyles.None, CultureInfo.InvariantCulture);
        return (seed, shareCode);
    }

    /// <summary>Stores the seed and share code of a code value's text; false, with nothing stored, when it is not a non-negative 64-bit number.</summary>
    internal static bool SetupSeed(string loadString)
    {
        if (!long.TryParse(loadString, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) || value < 0)
        {
            return false;
        }

        (int seed, int shareCode) = CalcSeed(value);
        t_lastScanSeed = seed;
        t_lastScanShareCode = shareCode;
        return true;
    }

    private static bool TryReadNumber(string text, out long number)
    {
        number = 0;
        ReadOnlySpan<char> span = text.AsSpan().Trim(" \t\n\v\f\r");
        int start = span.Length > 0 && span[0] is '+' or '-' ? 1 : 0;
        if (span.Length == start)
        {
            return false;
        }

        foreach (char c in span[start..])
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return long.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }
}
