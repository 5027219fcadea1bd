namespace Korvane.Desktop;

public enum GlyphKind
{
    /// <summary>A character the font draws.</summary>
    Glyph,
    /// <summary>Blank: advances without drawing.</summary>
    Space,
    /// <summary>A character the font lacks: drawn as a box so that it is never silently lost.</summary>
    Missing,
}
