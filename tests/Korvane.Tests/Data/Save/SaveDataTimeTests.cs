/*
 * Checks that SaveDataTime writes moments in the current culture's form and reads them back.
 * TryParse must also accept invariant and round-trip text that the current culture cannot read,
 * and must answer false, without throwing, for null or text that is no moment. Each
 * culture-dependent test holds a CultureScope while it formats or parses.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataTimeTests
{
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")] // its calendar starts in 1900, so year 1 is written in the invariant form
    public void Moments_read_back_to_the_second_under_their_culture(string culture)
    {
        using var _ = new CultureScope(culture);
        var moment = new DateTime(2026, 12, 20, 7, 8, 9);

        // The default moment is tried as well, because a new save stores it in LastPresentTime and
        // it has to survive a reload.
        foreach (var time in new[] { moment, default })
        {
            Assert.True(SaveDataTime.TryParse(SaveDataTime.Format(time), out var read));
            Assert.Equal(time, read);
        }
    }

    [Fact]
    public void The_default_form_is_the_cultures_general_date_and_time()
    {
        using var _ = new CultureScope("ja-JP");

        Assert.Equal("2026/12/20 7:08:09", SaveDataTime.Format(new DateTime(2026, 12, 20, 7, 8, 9)));
    }

    [Theory]
    [InlineData("12/20/2026 07:08:09")] // invariant, as another locale may have left it
    [InlineData("2026-12-20T07:08:09.0000000")] // round-trip
    public void Other_forms_are_read_when_the_current_culture_cannot(string text)
    {
        // German dates put the day first, so 12/20 cannot be read as day and month, and only a
        // fallback to another form can succeed.
        using var _ = new CultureScope("de-DE");

        Assert.True(SaveDataTime.TryParse(text, out var read));
        Assert.Equal(new DateTime(2026, 12, 20, 7, 8, 9), read);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("yesterday")]
    public void Text_that_is_no_moment_is_refused(string? text) => Assert.False(SaveDataTime.TryParse(text, out _));
}
