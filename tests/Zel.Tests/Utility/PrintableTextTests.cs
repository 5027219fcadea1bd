using Zel;

namespace Zel.Tests.Utility;

public sealed class PrintableTextTests
{
    [Theory]
    [InlineData("plain text", int.MaxValue, "plain text")]
    [InlineData("a\u0007b\u001b[2Jc\0", int.MaxValue, "ab[2Jc")]
    [InlineData("one\r\ntwo\tthree", int.MaxValue, "onetwothree")]       // one line, whatever the text held
    [InlineData("\u202eevil\u200b", int.MaxValue, "evil")]               // direction override and zero-width space
    [InlineData("bad\ud800pair", int.MaxValue, "badpair")]
    [InlineData("ゆうしゃ", 3, "ゆうし")]
    [InlineData("a😀b", 2, "a")]                                         // never half a pair
    [InlineData(null, int.MaxValue, "")]
    public void Only_printable_characters_are_kept_up_to_the_length(string? text, int maxLength, string expected)
        => Assert.Equal(expected, PrintableText.Clean(text, maxLength));
}
