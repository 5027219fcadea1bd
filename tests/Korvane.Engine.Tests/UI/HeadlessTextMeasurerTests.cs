using Korvane.Engine.UI;

namespace Korvane.Engine.Tests.UI;

public sealed class HeadlessTextMeasurerTests
{
    [Theory]
    [InlineData("", 0f)]
    [InlineData("ABC", 66f)] // Latin advances 0.55 × size
    [InlineData("コルヴァーン", 240f)] // kana are full width
    [InlineData("　", 40f)] // the ideographic space is full width
    [InlineData("Lv.10", 110f)]
    [InlineData("１Ｇ", 80f)] // full-width forms
    [InlineData("ｺﾙ", 44f)] // half-width katakana are narrow
    [InlineData("𠮷", 40f)] // one character outside the basic plane
    public void Widths_follow_the_fixed_advances(string text, float width)
    {
        var size = new HeadlessTextMeasurer().Measure(text, 40f);

        Assert.Equal(width, size.X, 3);
        Assert.Equal(40f, size.Y);
    }
}
