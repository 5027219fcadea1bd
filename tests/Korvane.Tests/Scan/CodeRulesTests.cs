using Korvane.Scan;

namespace Korvane.Tests.Scan;

public sealed class CodeRulesTests
{
    [Theory]
    [InlineData("4901234567894", 4901234567894L)]
    [InlineData("ABC", 19800L)]                          // 100 × (65 + 66 + 67)
    [InlineData("12345678901234567890123", 120000L)]     // too long for 64 bits: read as text
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("9223372036854775808", 100100L)]         // one past the range: text again
    [InlineData(" \t+42\r\n", 42L)]                      // white space and a plus sign are allowed
    [InlineData("", 0L)]
    [InlineData("+", 4300L)]                             // a sign without digits is text
    [InlineData("１２", 13059500L)]                        // full-width digits are not ASCII digits
    [InlineData("\U0001F600", 11218900L)]                // both surrogate units count
    [InlineData("-1", ScanScene.NoCode)]
    [InlineData("-01", ScanScene.NoCode)]
    [InlineData("-1234", ScanScene.NoCode)]              // negative values carry no seed
    public void ToCodeValue_reads_numbers_and_sums_other_texts(string text, long value)
        => Assert.Equal(value, ScanScene.ToCodeValue(text));

    [Theory]
    [InlineData("4901234567894", 3456789, 34567890)]
    [InlineData("19800", 1980, 19804)]                   // the value of "ABC"
    [InlineData("120000", 12000, 120005)]
    [InlineData("7", 0, 0)]                              // the quotient 0 and its check digit 0
    [InlineData("34567890", 3456789, 34567890)]          // a share code typed back in gives itself
    [InlineData("100123450", 12345, 123457)]             // "0012345": leading zeros drop out
    [InlineData("9223372036854775807", 5477580, 54775800)]
    public void SetupSeed_keeps_seven_digits_before_the_check_digit(string loadString, int seed, int shareCode)
    {
        Assert.True(ScanScene.SetupSeed(loadString));

        Assert.Equal(seed, ScanScene.t_lastScanSeed);
        Assert.Equal(shareCode, ScanScene.t_lastScanShareCode);
    }

    [Theory]
    [InlineData("-1234")]
    [InlineData("ABC")]
    [InlineData("92233720368547758070")]
    public void SetupSeed_stores_nothing_for_a_text_without_a_seed(string loadString)
    {
        ScanScene.SetupSeed("4901234567894");

        Assert.False(ScanScene.SetupSeed(loadString));

        Assert.Equal(3456789, ScanScene.t_lastScanSeed);
        Assert.Equal(34567890, ScanScene.t_lastScanShareCode);
    }

    [Theory]
    [InlineData("4901234567894", true)]
    [InlineData("34567890", true)]
    [InlineData("0000000000017", true)]                  // leading zeros are still a code
    [InlineData("4901234567895", false)]                 // wrong check digit
    [InlineData("7", false)]                             // too short
    [InlineData("", false)]
    [InlineData("00", false)]                            // all zero
    [InlineData("0000000000000", false)]
    [InlineData("12A4", false)]
    [InlineData(" 4901234567894", false)]
    [InlineData("１８", false)]                           // full-width digits
    [InlineData("1234567890123456789012348", false)]     // 25 digits, a matching check digit, no 64-bit value
    [InlineData("92233720368547758076", false)]
    public void CheckCD_accepts_only_usable_typed_codes(string barcode, bool accepted)
        => Assert.Equal(accepted, ScanScene.CheckCD(barcode));
}
