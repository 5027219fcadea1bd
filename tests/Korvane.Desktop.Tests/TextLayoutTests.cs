/*
 * Checks how TextLayout turns a string, a font size and an optional wrap width into placed glyphs,
 * line widths and a height, using the font the program ships. That font is parsed once and shared,
 * while each read of Layout makes a new TextLayout over it. Two tests go to TrueTypeFont directly,
 * for the characters it has and for its refusal of a font collection.
 */
namespace Korvane.Desktop.Tests;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Lazy keeps a font that fails to load from breaking the whole class: the collection test
    /// never asks for it.
    /// </summary>
    private static readonly Lazy<TrueTypeFont> t_font = new(() => new TrueTypeFont(File.ReadAllBytes(FontPaths.Shipped)));

    private static TextLayout Layout => new(t_font.Value);

    [Fact]
    public void The_shipped_font_has_the_texts_of_the_game()
    {
        // Each character here is one UTF-16 unit, so walking by char gives whole codepoints.
        foreach (var c in "ヨミコミカンリョウ！ボーナス通知遊びましょ♪コルヴァーン1,234 G")
        {
            Assert.True(t_font.Value.HasGlyph(c), $"missing U+{(int)c:X4}");
        }
    }

    [Fact]
    public void The_ideographic_space_is_as_wide_as_a_full_width_character()
    {
        var result = Layout.Layout("ヨ　ミ", 40f);

        Assert.Equal(GlyphKind.Space, result.Glyphs[1].Kind);
        Assert.Equal(40f, result.Glyphs[1].Advance);
        Assert.Equal(result.Glyphs[0].Advance + 40f, result.Glyphs[2].X, 3);
    }

    [Theory]
    [InlineData(0xE000)]      // private use: no font has it
    [InlineData(0x1F600)]     // an emoji, beyond the 16-bit range
    public void A_character_the_font_lacks_is_kept_as_a_box_with_width(int codepoint)
    {
        // 0x1F600 becomes two chars and 0xE000 one, yet both must come out as a single glyph,
        // hence the count of 3.
        var result = Layout.Layout("A" + char.ConvertFromUtf32(codepoint) + "B", 30f);

        Assert.Equal(3, result.Glyphs.Count);
        Assert.Equal(GlyphKind.Missing, result.Glyphs[1].Kind);
        Assert.True(result.Glyphs[1].Advance >= 15f);
        Assert.Equal(result.Glyphs[1].X + result.Glyphs[1].Advance, result.Glyphs[2].X, 3);
    }

    [Fact]
    public void Lines_break_at_newlines_and_at_the_wrap_width()
    {
        var unwrapped = Layout.Layout("ボーナス受け取り可能", 20f);
        // The text has no spaces, so the break has to fall between two characters.
        var wrapped = Layout.Layout("ボーナス受け取り可能", 20f, wrapWidth: unwrapped.Width / 2f);
        var twoLines = Layout.Layout("あ\nい", 20f);

        Assert.Single(unwrapped.LineWidths);
        Assert.Equal(2, wrapped.LineWidths.Count);
        Assert.All(wrapped.LineWidths, w => Assert.True(w <= (unwrapped.Width / 2f) + 0.01f));
        // The newline moves to the next line but leaves no glyph of its own.
        Assert.Equal(new[] { 0, 1 }, twoLines.Glyphs.Select(g => g.Line));
        Assert.Equal(2 * twoLines.LineHeight, twoLines.Height, 3);
    }

    [Fact]
    public void Spaced_words_move_whole_to_the_next_line()
    {
        var full = Layout.Layout("Hello world", 20f);
        var hello = Layout.Layout("Hello", 20f);

        // One pixel too narrow for the whole text, so only the last word moves. The space at the
        // break counts in neither line: the first is as wide as "Hello" alone.
        var wrapped = Layout.Layout("Hello world", 20f, wrapWidth: full.Width - 1f);

        Assert.Equal(2, wrapped.LineWidths.Count);
        Assert.Equal(hello.Width, wrapped.LineWidths[0], 3);
        Assert.Equal("world", string.Concat(wrapped.Glyphs.Where(g => g.Line == 1).Select(g => (char)g.Codepoint)));
    }

    [Fact]
    public void A_collection_file_is_refused_with_a_message()
    {
        // The other 60 bytes stay zero, so the tag is all there is to recognise.
        var ttc = new byte[64];
        "ttcf"u8.CopyTo(ttc);

        var e = Assert.Throws<InvalidDataException>(() => new TrueTypeFont(ttc));

        Assert.Contains("TTC", e.Message);
    }
}
