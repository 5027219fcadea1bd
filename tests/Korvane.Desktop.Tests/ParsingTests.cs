/*
 * Checks the text parsers for window size and camera source, and the filter for pasted text, with
 * accepted and refused input side by side.
 */
namespace Korvane.Desktop.Tests;

public sealed class ParsingTests
{
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData(" 1080X1920 ", 1080, 1920)]
    [InlineData("120x120", 120, 120)]     // the smallest accepted
    public void Window_sizes_parse(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// 119 is one below the smallest accepted side, and 99999 is past the largest; a missing or a
    /// third number is refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("540")]
    [InlineData("-540x960")]
    [InlineData("119x960")]
    [InlineData("540x99999")]
    [InlineData("540x960x2")]
    public void Bad_window_sizes_do_not_parse(string text) => Assert.False(WindowSize.TryParse(text, out _));

    /// <summary>
    /// The keyword is matched without regard to case, while the path after the colon is kept as
    /// written, spaces included, and a relative one stays relative.
    /// </summary>
    [Theory]
    [InlineData("webcam", CameraSourceKind.Webcam, "")]
    [InlineData("NONE", CameraSourceKind.None, "")]
    [InlineData("images:/a/b c.png", CameraSourceKind.Images, "/a/b c.png")]
    [InlineData("images:rel", CameraSourceKind.Images, "rel")]
    public void Camera_sources_parse(string text, CameraSourceKind kind, string path)
    {
        Assert.True(CameraSource.TryParse(text, out var source));
        Assert.Equal(new CameraSource(kind, path), source);
    }

    [Theory]
    [InlineData("4901234567894", "4901234567894")]
    [InlineData("  コルヴァーン\r\n", "コルヴァーン")]
    [InlineData("a\nb\tc", "a b c")]              // one line: breaks and tabs become spaces
    [InlineData("x\u0007\u001b[31my", "x[31my")]  // control characters are dropped
    [InlineData(null, "")]
    public void Pasted_text_is_cleaned_for_a_one_line_field(string? clipboard, string expected)
        => Assert.Equal(expected, PasteFilter.Clean(clipboard));

    [Fact]
    public void Pasted_text_is_cut_at_the_limit_without_splitting_a_character()
    {
        // The first emoji starts one unit before the limit and ends one unit past it: it is kept
        // whole, giving MaxLength + 1, and the second is dropped.
        var text = PasteFilter.Clean(new string('a', PasteFilter.MaxLength - 1) + "😀😀");

        Assert.Equal(PasteFilter.MaxLength + 1, text.Length);   // the emoji is two UTF-16 units, kept whole
        Assert.EndsWith("😀", text);
    }
}
