using System.Text;
using Korvane.Engine.Platform;

namespace Zel;

/// <summary>Check digits of numeric codes (the GS1 mod-10 rule of EAN and UPC, for any number of data digits) and random codes that carry one.</summary>
public static class ZelBarcodeUtility
{
    /// <summary>The check digit (0 to 9) of the data digits in <paramref name="barcode"/>, which holds the code without its check digit.</summary>
    /// <exception cref="FormatException">A character other than "0" to "9".</exception>
    public static int CalcCheckDigit(string barcode)
    {
        var reversed = new string(barcode.Reverse().ToArray());
        int even = EncodeToInt(Enumerable.Range(0, (reversed.Length + 1) / 2).Select(i => i * 2), reversed).Sum();
        int odd = EncodeToInt(Enumerable.Range(0, reversed.Length / 2).Select(i => (i * 2) + 1), reversed).Sum();
        int b = ((3 * even) + odd) % 10;
        return b == 0 ? 0 : 10 - b;
    }

    /// <summary>
    /// <paramref name="digit"/> digits drawn with the engine's unseeded generator, followed by
    /// their check digit; "0" when <paramref name="digit"/> is 0 or less.
    /// </summary>
    public static string CreateRandomBarcode(int digit = 12)
    {
        var code = new StringBuilder();
        for (int i = 0; i < digit; i++)
        {
            code.Append((char)('0' + Platform.Random.Range(0, 10)));
        }

        code.Append((char)('0' + CalcCheckDigit(code.ToString())));
        return code.ToString();
    }

    private static IEnumerable<int> EncodeToInt(IEnumerable<int> positions, string barcode)
    {
        foreach (int position in positions)
        {
            char c = barcode[position];
            if (c is < '0' or > '9')
            {
                throw new FormatException($"A barcode holds only the digits 0 to 9, not '{c}'.");
            }

            yield return c - '0';
        }
    }
}
