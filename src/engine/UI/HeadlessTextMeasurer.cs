using System.Numerics;
using System.Text;

namespace Korvane.Engine.UI;

/// <summary>
/// A font-free estimate: full-width characters (CJK, kana, full-width forms, U+3000) advance by
/// the size, everything else by 0.55 × the size; the height is the size.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    private const float NarrowAdvance = 0.55f;

    /// <inheritdoc />
    public Vector2 Measure(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += IsFullWidth(rune) ? size : size * NarrowAdvance;
        }

        return new Vector2(width, size);
    }

    private static bool IsFullWidth(Rune rune)
    {
        var value = rune.Value;
        return value is >= 0x1100 and <= 0x115F
            || value is >= 0x2E80 and <= 0xA4CF
            || value is >= 0xAC00 and <= 0xD7A3
            || value is >= 0xF900 and <= 0xFAFF
            || value is >= 0xFE30 and <= 0xFE4F
            || value is >= 0xFF00 and <= 0xFF60
            || value is >= 0xFFE0 and <= 0xFFE6
            || value >= 0x20000;
    }
}
