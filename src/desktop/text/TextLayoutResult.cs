/*
 * Holds placed glyphs and one width per line, from which the block's size follows.
 */
namespace Korvane.Desktop;

public sealed record TextLayoutResult(IReadOnlyList<LaidGlyph> Glyphs, IReadOnlyList<float> LineWidths, float LineHeight)
{
    public float Width => LineWidths.Count == 0 ? 0f : LineWidths.Max();

    public float Height => LineWidths.Count * LineHeight;
}
