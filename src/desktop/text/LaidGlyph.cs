namespace Korvane.Desktop;

/// <summary>One character placed on a line: X from the line's start, in the units of the size.</summary>
public readonly record struct LaidGlyph(int Codepoint, GlyphKind Kind, int Line, float X, float Advance);
