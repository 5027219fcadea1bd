/*
 * Builds and adjusts colours for the generated pictures: Hsv makes a colour from a hue, while
 * Shade and Tint darken or lighten one and keep its alpha.
 */
using Korvane.Engine;

namespace Korvane.Content;

/// <summary>Colour helpers of the generated art.</summary>
internal static class ArtColor
{
    public static readonly Color Ink = Color.FromRgba(28, 22, 38);

    /// <summary>Hue in turns (0..1), saturation and value in 0..1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        // Wraps any finite hue into one turn, negative ones included, then scales it to six
        // sectors. A hue of -0.25 becomes 0.75 and then 4.5, which is sector 4 with f = 0.5.
        hue = ((hue % 1f) + 1f) % 1f * 6f;
        var sector = (int)hue;
        var f = hue - sector;
        var p = value * (1f - saturation);
        var q = value * (1f - (saturation * f));
        var t = value * (1f - (saturation * (1f - f)));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    /// <summary>
    /// The clamp keeps channels within 0 to 1 even when the factor is above 1.
    /// </summary>
    public static Color Shade(Color color, float factor)
        => new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);

    public static Color Tint(Color color, float towardsWhite) => Color.Lerp(color, Color.White with { A = color.A }, towardsWhite);
}
