using System.Text;

namespace Korvane.Desktop;

/// <summary>
/// Places characters on lines with the font's own advances. Measuring and drawing both go
/// through here, so that what the engine measures is what the window shows.
/// </summary>
public sealed class TextLayout(TrueTypeFont font)
{
    public const int IdeographicSpace = 0x3000;

    /// <summary>Lays out <paramref name="text"/> at <paramref name="size"/>; breaks lines wider than
    /// <paramref name="wrapWidth"/> when one is given, at the last space where there is one.</summary>
    public TextLayoutResult Layout(string text, float size, float? wrapWidth = null)
    {
        var lines = new List<List<(int Codepoint, GlyphKind Kind, float Advance)>> { new() };
        var widths = new List<float> { 0f };
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\r')
            {
                continue;
            }
            if (codepoint == '\n')
            {
                lines.Add([]);
                widths.Add(0f);
                continue;
            }
            var (kind, advance) = Measure(rune, size);
            var line = lines[^1];
            if (wrapWidth is { } limit && line.Count > 0 && widths[^1] + advance > limit)
            {
                if (kind == GlyphKind.Space)
                {
                    // A space at the break is swallowed, not carried to the next line.
                    lines.Add([]);
                    widths.Add(0f);
                    continue;
                }
                var carried = CarryLastWord(line);
                widths[^1] = line.Sum(g => g.Advance);
                lines.Add(carried);
                widths.Add(carried.Sum(g => g.Advance));
                line = carried;
            }
            line.Add((codepoint, kind, advance));
            widths[^1] += advance;
        }

        var glyphs = new List<LaidGlyph>();
        for (var i = 0; i < lines.Count; i++)
        {
            var x = 0f;
            foreach (var (codepoint, kind, advance) in lines[i])
            {
                glyphs.Add(new LaidGlyph(codepoint, kind, i, x, advance));
                x += advance;
            }
        }
        return new TextLayoutResult(glyphs, widths, font.LineHeightEm * size);
    }

    private (GlyphKind Kind, float Advance) Measure(Rune rune, float size)
    {
        var codepoint = rune.Value;
        if (codepoint == IdeographicSpace)
        {
            return (GlyphKind.Space, size);
        }
        if (codepoint == '\t')
        {
            return (GlyphKind.Space, 4 * font.AdvanceEm(' ') * size);
        }
        if (!font.HasGlyph(codepoint))
        {
            return Rune.IsWhiteSpace(rune)
                ? (GlyphKind.Space, 0.25f * size)
                : (GlyphKind.Missing, (codepoint >= 0x2E80 ? 1f : 0.6f) * size);
        }
        return (Rune.IsWhiteSpace(rune) ? GlyphKind.Space : GlyphKind.Glyph, font.AdvanceEm(codepoint) * size);
    }

    private static List<(int Codepoint, GlyphKind Kind, float Advance)> CarryLastWord(List<(int Codepoint, GlyphKind Kind, float Advance)> line)
    {
        var lastSpace = line.FindLastIndex(g => g.Kind == GlyphKind.Space);
        // Only words of spaced scripts move whole; CJK text breaks between any two characters.
        if (lastSpace < 0 || lastSpace == line.Count - 1 || line.Skip(lastSpace + 1).Any(g => g.Codepoint >= 0x2E80))
        {
            return [];
        }
        var carried = line.GetRange(lastSpace + 1, line.Count - lastSpace - 1);
        line.RemoveRange(lastSpace, line.Count - lastSpace);
        return carried;
    }
}
