/*
 * Paints text in two stages: Prepare registers a text's characters with the atlas for its size,
 * and Draw lays the text out and paints it from the atlas of the same size band. Reading an
 * atlas's Font rebuilds it if characters were added since the last read, so Prepare calls belong
 * before the frame's first Draw. Within Draw, the outline copies go down first and the fill last,
 * so the fill stays on top.
 */
using System.Numerics;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>Draws laid-out text with the glyph atlases, in screen pixels.</summary>
public sealed class TextPainter(FontBook fonts)
{
    private static readonly Vector2[] t_outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>Makes sure the atlas for the size holds the text's characters; call for every text
    /// of a frame before drawing, so an atlas is rebuilt at most once a frame.</summary>
    public void Prepare(string text, float pixelSize)
    {
        var atlas = fonts.AtlasFor(pixelSize);
        foreach (var rune in text.EnumerateRunes())
        {
            atlas.Require(rune.Value);
        }
    }

    public void Draw(TextStyle style, string text, Rectangle area)
    {
        if (style.PixelSize <= 0.5f || text.Length == 0)
        {
            return;
        }
        var layout = fonts.Layout.Layout(text, style.PixelSize, style.Wrap ? area.Width : null);
        var atlas = fonts.AtlasFor(style.PixelSize);
        // AlignY shares out the spare height: 100 high with 40 of text at 0.5 starts 30 down. Text
        // taller than the area makes this negative and starts above it.
        var top = area.Y + ((area.Height - layout.Height) * style.AlignY);
        var ascent = fonts.Metrics.AscenderEm * style.PixelSize;
        // Bold is a second copy shifted right by this much: 2 pixels at size 48, and 1 at size 24
        // or below.
        var boldShift = style.Bold ? MathF.Max(1f, style.PixelSize / 24f) : 0f;

        if (style.OutlineWidth > 0f && style.Outline.A > 0)
        {
            foreach (var direction in t_outlineDirections)
            {
                DrawGlyphs(layout, atlas, area, top, ascent, direction * style.OutlineWidth, style, style.Outline, boldShift);
            }
        }
        DrawGlyphs(layout, atlas, area, top, ascent, Vector2.Zero, style, style.Color, boldShift);
    }

    private static void DrawGlyphs(TextLayoutResult layout, GlyphAtlas atlas, Rectangle area, float top, float ascent, Vector2 shift, TextStyle style, Color color, float boldShift)
    {
        var font = atlas.Font;
        foreach (var glyph in layout.Glyphs)
        {
            var lineLeft = area.X + ((area.Width - layout.LineWidths[glyph.Line]) * style.AlignX);
            var position = new Vector2(lineLeft + glyph.X, top + (glyph.Line * layout.LineHeight)) + shift;
            switch (glyph.Kind)
            {
                case GlyphKind.Glyph when atlas.Contains(glyph.Codepoint):
                    Raylib.DrawTextCodepoint(font, glyph.Codepoint, position, style.PixelSize, color);
                    if (boldShift > 0f)
                    {
                        Raylib.DrawTextCodepoint(font, glyph.Codepoint, position + new Vector2(boldShift, 0f), style.PixelSize, color);
                    }
                    break;
                // Reached when the font has the character but this atlas does not, as when Prepare
                // was not given it for this size band.
                case GlyphKind.Glyph:
                case GlyphKind.Missing:
                    // A visible box, so a character the font lacks is never silently dropped.
                    var height = ascent * 0.8f;
                    var box = new Rectangle(position.X + (glyph.Advance * 0.1f), position.Y + (ascent - height), glyph.Advance * 0.8f, height);
                    Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, style.PixelSize / 16f), color);
                    break;
                case GlyphKind.Space:
                    break;
            }
        }
    }
}
