/*
 * Checks ZelTweenUtility.CountupText by stepping an EngineLoop and reading the label's text. The
 * expected strings depend on the culture, so the constructor sets en-US and Dispose puts the
 * earlier culture back.
 */
using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Zel.Tests.Runtime;

public sealed class ZelTweenUtilityTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ZelTweenUtilityTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData("N0", "5,000")]
    [InlineData("", "5000")]
    public void CountupText_counts_to_the_end_in_the_format(string format, string last)
    {
        using var loop = new EngineLoop();
        var text = Label();
        var seen = new List<string>();

        ZelTweenUtility.CountupText(0, 5000, text, 1f, format);
        // 70 frames, ten more than the one-second count takes, so the last text seen is the final
        // value.
        for (var i = 0; i < 70; i++)
        {
            loop.Frames();
            seen.Add(text.Value);
        }

        Assert.Equal(last, seen[^1]);
        var middle = seen[35];
        // Four digits are needed here, because below 1,000 even N0 shows no separator and the next
        // check would prove nothing.
        Assert.True(int.Parse(middle, NumberStyles.AllowThousands, CultureInfo.CurrentCulture) is > 999 and < 5000);
        Assert.Equal(format.Length > 0, middle.Contains(',', StringComparison.Ordinal));
    }

    [Fact]
    public void A_restarted_count_starts_again_from_the_start()
    {
        using var loop = new EngineLoop();
        var text = Label();
        var sequence = ZelTweenUtility.CountupText(100, 200, text, 0.5f);
        loop.Seconds(1);
        Assert.Equal("200", text.Value);

        sequence.Restart();
        loop.Frames();

        // One frame is 1/30 of the half second, about 103 at an even pace; staying at 200 or going
        // on from there would fail.
        Assert.InRange(int.Parse(text.Value, CultureInfo.CurrentCulture), 100, 110);
    }

    [Fact]
    public void A_destroyed_text_is_left_alone()
    {
        using var loop = new EngineLoop();
        var text = Label();
        // Opened before the count starts, so errors logged from then on are captured.
        using var capture = Log.Capture();
        ZelTweenUtility.CountupText(0, 10, text, 0.5f);
        EngineObject.Destroy(text.GameObject);

        // Runs past the half second of the count, so its updates and its end both fall after the
        // text is gone.
        loop.Seconds(1);

        Assert.Empty(capture.Errors);
    }

    private static Text Label() => new GameObject("Money", isUi: true).AddComponent<Text>();
}
