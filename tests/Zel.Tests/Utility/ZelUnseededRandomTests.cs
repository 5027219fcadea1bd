using Korvane.Engine;

namespace Zel.Tests.Utility;

public sealed class ZelUnseededRandomTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 2)]
    [InlineData(100, 2)]
    public void RandomChoose_draws_from_one_to_the_sum_with_the_engine_generator(int r, int expected)
    {
        var random = new RecordingRandomSource();
        using var loop = new GameLoop(new EngineServices { Random = random });
        random.Enqueue(r);

        Assert.Equal(expected, ZelMathUtility.RandomChoose(new List<int> { 50, 30, 20 }));
        Assert.Equal(new[] { (1, 101) }, random.IntRequests);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0, 0 })]
    public void RandomChoose_of_an_empty_or_all_zero_table_is_minus_one(int[] weights)
    {
        var random = new RecordingRandomSource();
        using var loop = new GameLoop(new EngineServices { Random = random });

        Assert.Equal(-1, ZelMathUtility.RandomChoose(weights.ToList()));
        Assert.Equal(new[] { (1, 1) }, random.IntRequests);
    }

    [Fact]
    public void CreateRandomBarcode_appends_the_check_digit_of_its_random_digits()
    {
        var random = new RecordingRandomSource();
        using var loop = new GameLoop(new EngineServices { Random = random });
        random.Enqueue(4, 9, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9);

        string code = ZelBarcodeUtility.CreateRandomBarcode();

        Assert.Equal("4901234567894", code);
        Assert.Equal(Enumerable.Repeat((0, 10), 12), random.IntRequests);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(12)]
    public void CreateRandomBarcode_gives_the_asked_digits_and_a_valid_check_digit(int digit)
    {
        using var loop = new GameLoop(new EngineServices());

        for (int i = 0; i < 50; i++)
        {
            string code = ZelBarcodeUtility.CreateRandomBarcode(digit);

            Assert.Equal(digit + 1, code.Length);
            Assert.All(code, c => Assert.InRange(c, '0', '9'));
            Assert.Equal(code[^1] - '0', ZelBarcodeUtility.CalcCheckDigit(code[..^1]));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void CreateRandomBarcode_without_digits_is_the_text_zero(int digit)
    {
        var random = new RecordingRandomSource();
        using var loop = new GameLoop(new EngineServices { Random = random });

        Assert.Equal("0", ZelBarcodeUtility.CreateRandomBarcode(digit));
        Assert.Empty(random.IntRequests);
    }
}
