/*
 * Checks the modulo-10 check digit and the random barcodes that end in one. CalcCheckDigit is
 * pinned with literal codes, while CreateRandomBarcode takes no generator and so runs under an
 * EngineLoop built beforehand with a fake random source.
 */
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;
using Zel.Tests.Runtime;

namespace Zel.Tests.Utility;

public sealed class ZelBarcodeUtilityTests
{
    [Theory]
    [InlineData("490123456789", 4)]   // EAN-13 data digits
    [InlineData("123456", 5)]
    [InlineData("1", 7)]
    [InlineData("0", 0)]
    [InlineData("", 0)]               // an empty code has check digit 0, not an error
    [InlineData("03600029145", 2)]    // UPC-A 036000291452
    [InlineData("9638507", 4)]        // EAN-8 96385074
    [InlineData("99999999999999999999999999", 2)]   // 13 × 9 × 3 + 13 × 9 = 468
    public void CalcCheckDigit_matches_the_standard_weights(string code, int digit)
        => Assert.Equal(digit, ZelBarcodeUtility.CalcCheckDigit(code));

    /// <summary>
    /// Refusal must be a FormatException even when only one character is wrong.
    /// </summary>
    [Theory]
    [InlineData("12a4")]
    [InlineData("-123")]
    [InlineData("12 4")]
    [InlineData("１２３")]   // full-width digits are not digits of a code
    [InlineData("+")]
    public void CalcCheckDigit_refuses_any_character_but_a_digit(string code)
        => Assert.Throws<FormatException>(() => ZelBarcodeUtility.CalcCheckDigit(code));

    [Fact]
    public void CreateRandomBarcode_gives_twelve_drawn_digits_and_their_check_digit()
    {
        var random = new FakeRandomSource();
        // Twelve values make up the whole data part; the final 4 of the expected code is computed,
        // not drawn.
        random.EnqueueInts(4, 9, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        using var loop = new EngineLoop(new EngineServices { Random = random });

        Assert.Equal("4901234567894", ZelBarcodeUtility.CreateRandomBarcode());
        var code = ZelBarcodeUtility.CreateRandomBarcode();
        Assert.Matches("^[0-9]{13}$", code);
        // Subtracting '0' turns the last character into its number, to compare with the digit
        // recomputed from the first twelve.
        Assert.Equal(code[12] - '0', ZelBarcodeUtility.CalcCheckDigit(code[..12]));
    }

    /// <summary>
    /// Lengths of zero or less leave no data digits, so only the check digit 0 remains. Length 1
    /// draws 9: 9 × 3 = 27, and 3 more reaches 30, giving "93".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-3, "0")]
    [InlineData(1, "93")]
    public void CreateRandomBarcode_of_a_given_length(int digit, string expected)
    {
        var random = new FakeRandomSource();
        random.EnqueueInts(9);
        using var loop = new EngineLoop(new EngineServices { Random = random });

        Assert.Equal(expected, ZelBarcodeUtility.CreateRandomBarcode(digit));
    }
}
