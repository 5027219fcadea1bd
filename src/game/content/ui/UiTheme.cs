/*
 * Holds the fixed colours, text sizes and measures that the layout classes read while building
 * their widgets.
 */
using Korvane.Engine;

namespace Korvane.Content;

/// <summary>The shared look of every screen: colours and text sizes for the 1080 × 1920 portrait canvas.</summary>
public static class UiTheme
{
    /// <summary>
    /// The alpha equals PopupLayout's BackdropAlpha, where the fade-in clip ends, so change the two
    /// together.
    /// </summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Window = Color.FromRgba(34, 40, 64);
    public static readonly Color WindowEdge = Color.FromRgba(232, 196, 104);
    public static readonly Color TitleBand = Color.FromRgba(52, 62, 100);
    public static readonly Color Text = Color.FromRgba(246, 242, 230);
    public static readonly Color SubText = Color.FromRgba(190, 196, 214);
    public static readonly Color Accent = Color.FromRgba(232, 196, 104);
    public static readonly Color Positive = Color.FromRgba(70, 150, 96);
    public static readonly Color Negative = Color.FromRgba(112, 118, 140);
    public static readonly Color Neutral = Color.FromRgba(66, 110, 178);
    /// <summary>
    /// Laid over a button as a translucent sheet, so it darkens any background colour.
    /// </summary>
    public static readonly Color Disabled = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Outline = Color.FromRgba(12, 14, 24);
    public static readonly Color Track = Color.FromRgba(24, 28, 46);

    public const float TitleSize = 60f;
    public const float BodySize = 46f;
    public const float ButtonSize = 50f;
    public const float SmallSize = 36f;

    public const float Corner = 24f;
    public const float ButtonCorner = 18f;
    public const float Margin = 48f;
    /// <summary>
    /// Popup offsets count on this height: above 140, the how-to-play page buttons, standing 220
    /// up, would reach into the page area that ends at 360.
    /// </summary>
    public const float ButtonHeight = 132f;
}
