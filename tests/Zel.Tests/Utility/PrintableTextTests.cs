/*
 * Pins down how PrintableText makes text fit for one log line: Clean drops unprintable characters
 * and cuts to a length, and QuoteSome applies the same cleaning to each listed item, then counts
 * those left over.
 */
using Zel;

namespace Zel.Tests.Utility;

public sealed class PrintableTextTests
{
    /// <summary>
    /// Length is counted in UTF-16 units and includes the cut mark: four characters cut to 3 keep
    /// two plus the mark, and a limit of 1 leaves only the mark. Of an escape sequence just the
    /// escape character goes, so "[2J" stays.
    /// </summary>
    [Theory]
    [InlineData("plain text", int.MaxValue, "plain text")]
    [InlineData("a\u0007b\u001b[2Jc\0", int.MaxValue, "ab[2Jc")]
    [InlineData("one\r\ntwo\tthree", int.MaxValue, "onetwothree")]       // one line, whatever the text held
    [InlineData("\u202eevil\u200b", int.MaxValue, "evil")]               // direction override and zero-width space
    [InlineData("\u2066ゆう\u200fしゃ\u2069\ufeff", int.MaxValue, "ゆうしゃ")] // isolate, right-to-left mark, byte-order mark
    [InlineData("bad\ud800pair", int.MaxValue, "badpair")]
    [InlineData("ゆうしゃ", 4, "ゆうしゃ")]                              // exactly the length: nothing is cut
    [InlineData("ゆうしゃ", 3, "ゆう…")]
    [InlineData("a😀b", 2, "a…")]                                        // never half a pair
    [InlineData("a\u200b\u200b\u200bb", 2, "ab")]                        // dropped marks take no room
    [InlineData("ab", 1, "…")]
    [InlineData("ab", 0, "")]
    [InlineData(null, int.MaxValue, "")]
    public void Only_printable_characters_are_kept_and_a_cut_text_ends_in_a_mark(string? text, int maxLength, string expected)
        => Assert.Equal(expected, PrintableText.Clean(text, maxLength));

    [Fact]
    public void Without_a_length_a_huge_text_is_cut_to_what_one_log_line_quotes()
    {
        var shown = PrintableText.Clean(new string('x', 900_000));

        Assert.Equal(PrintableText.MaxQuoted, shown.Length);
        Assert.EndsWith(PrintableText.CutMark, shown);
    }

    [Theory]
    [InlineData(1, 3, "\"a\"")]
    [InlineData(3, 3, "\"a\", \"b\", \"c\"")]
    [InlineData(20_000, 3, "\"a\", \"b\", \"c\" and 19997 more")]
    public void Some_items_are_named_and_the_rest_counted(int count, int maxNamed, string expected)
    {
        // The first three items are a, b and c; the rest only need to be counted, 20,000 - 3 =
        // 19997.
        var items = Enumerable.Range(0, count).Select(i => i < 3 ? ((char)('a' + i)).ToString() : "k" + i).ToList();

        Assert.Equal(expected, PrintableText.QuoteSome(items, maxNamed, maxItemLength: 10));
    }

    /// <summary>
    /// The direction override is dropped before measuring, and the quotes are not counted in the
    /// item length of 3.
    /// </summary>
    [Fact]
    public void A_named_item_is_cleaned_and_cut()
        => Assert.Equal("\"\u3042\u3042…\"", PrintableText.QuoteSome(["\u202e" + new string('\u3042', 50)], 1, maxItemLength: 3));
}
