/*
 * Reads a TrueType byte array in place to tell layout which glyph a character maps to and how far
 * it advances. The constructor finds the needed tables once and keeps their offsets. HasGlyph and
 * AdvanceEm then go through GlyphIndex, which searches the chosen character map on each call.
 * Numbers are big-endian and are read with U16, I16 and U32, which give 0 when the data ends too
 * early.
 */
using System.Buffers.Binary;

namespace Korvane.Desktop;

/// <summary>
/// The parts of a TrueType file that layout needs: which characters it has and how far each one
/// advances. Read here rather than from the rasteriser, so that text measures the same with and
/// without a window.
/// </summary>
public sealed class TrueTypeFont
{
    /// <summary>
    /// The caller's array is kept, not copied, so changing it later would change what the font
    /// reports.
    /// </summary>
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _cmapSubtable;
    private readonly int _numberOfHMetrics;

    public TrueTypeFont(byte[] data)
    {
        _data = data;
        if (data.Length < 12)
        {
            throw new InvalidDataException("not a TrueType font: the file is too short");
        }
        if (U32(0) == 0x74746366)
        {
            throw new InvalidDataException("font collections (TTC) are not supported; use a single TTF");
        }
        var head = Table("head");
        var hhea = Table("hhea");
        _hmtx = Table("hmtx");
        UnitsPerEm = U16(head + 18);
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        _numberOfHMetrics = U16(hhea + 34);
        _cmapSubtable = FindUnicodeCmap(Table("cmap"));
        // UnitsPerEm is a divisor and the metric count a bound in AdvanceEm, so neither may be 0.
        // A table cut short ends up here too, because the readers give 0 past the end.
        if (UnitsPerEm == 0 || _numberOfHMetrics == 0)
        {
            throw new InvalidDataException("not a usable TrueType font: empty metrics");
        }
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>
    /// Signed, and negative for a font that reaches below the baseline, which is why LineHeightEm
    /// subtracts it: 1900 - (-500) + 0 over 2048 units gives about 1.17 ems.
    /// </summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The height of one line, in ems.</summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public float AscenderEm => Ascender / (float)UnitsPerEm;

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance of a character in ems; 0 for one the font lacks.</summary>
    public float AdvanceEm(int codepoint)
    {
        var glyph = GlyphIndex(codepoint);
        if (glyph == 0)
        {
            return 0f;
        }
        // A metric record is 4 bytes, the advance first. Glyphs beyond the last record share its
        // advance: with 3 records, glyph 7 reads record 2 at offset 8, and 1024 of 2048 units
        // gives 0.5 em.
        var metric = Math.Min(glyph, _numberOfHMetrics - 1);
        return U16(_hmtx + (metric * 4)) / (float)UnitsPerEm;
    }

    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0)
        {
            return 0;
        }
        return U16(_cmapSubtable) switch
        {
            4 => Format4(codepoint),
            12 => Format12(codepoint),
            _ => 0,
        };
    }

    private int Format4(int codepoint)
    {
        // Format 4 holds 16-bit character codes, so a character such as 0x1F600 cannot be in it.
        if (codepoint > 0xFFFF)
        {
            return 0;
        }
        var table = _cmapSubtable;
        // The table stores twice the segment count. Four parallel arrays of 16-bit values follow:
        // ends, starts, deltas and range offsets, with 2 padding bytes after the ends.
        var segCount = U16(table + 6) / 2;
        var ends = table + 14;
        var starts = ends + (segCount * 2) + 2;
        var deltas = starts + (segCount * 2);
        var rangeOffsets = deltas + (segCount * 2);
        int low = 0, high = segCount - 1;
        // Finds the first segment whose end is not below the character, relying on ascending ends.
        // With ends 90, 122 and 65535, character 97 leaves low at 1.
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (U16(ends + (mid * 2)) < codepoint)
            {
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        if (low >= segCount)
        {
            return 0;
        }
        var start = U16(starts + (low * 2));
        // The segment found may start after the character, which then lies in a gap between
        // segments.
        if (codepoint < start)
        {
            return 0;
        }
        var delta = I16(deltas + (low * 2));
        var rangeOffsetAt = rangeOffsets + (low * 2);
        var rangeOffset = U16(rangeOffsetAt);
        if (rangeOffset == 0)
        {
            // The sum wraps at 16 bits, as the format requires. Character 65 with delta -29 gives
            // glyph 36.
            return (codepoint + delta) & 0xFFFF;
        }
        // The range offset counts from the position of its own entry, not from the start of the
        // table, so rangeOffsetAt is the base here.
        var glyph = U16(rangeOffsetAt + rangeOffset + ((codepoint - start) * 2));
        // A stored 0 means a missing glyph and must stay 0; adding the delta would turn it into a
        // real glyph.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private int Format12(int codepoint)
    {
        var groups = (int)U32(_cmapSubtable + 12);
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            // Groups begin 16 bytes into the table and take 12 bytes: first character, last
            // character, first glyph. The search relies on their ascending order.
            var group = _cmapSubtable + 16 + (mid * 12);
            var startChar = U32(group);
            var endChar = U32(group + 4);
            if (codepoint < startChar)
            {
                high = mid - 1;
            }
            else if (codepoint > endChar)
            {
                low = mid + 1;
            }
            else
            {
                // Glyphs run in step with characters: a group from 0x1F600 with first glyph 500
                // maps 0x1F602 to 502.
                return (int)(U32(group + 8) + (uint)codepoint - startChar);
            }
        }
        return 0;
    }

    private int FindUnicodeCmap(int cmap)
    {
        var count = U16(cmap + 2);
        var best = -1;
        var bestRank = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(record);
            var encoding = U16(record + 2);
            var offset = cmap + (int)U32(record + 4);
            var format = U16(offset);
            // Full-range tables first, then the 16-bit ones.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            // The lowest rank wins, and the strict comparison keeps the earlier of two equal
            // records. Unsupported records rank int.MaxValue and so are never chosen, which leaves
            // GlyphIndex with format 4 or 12.
            if (rank < bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        return best >= 0 ? best : throw new InvalidDataException("the font has no Unicode character map");
    }

    /// <summary>
    /// Searches the directory, whose 16-byte records follow a 12-byte header, and returns the
    /// table's offset from the start of the file. Only that start is checked against the file's
    /// length.
    /// </summary>
    private int Table(string tag)
    {
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            if (_data[record] == tag[0] && _data[record + 1] == tag[1] && _data[record + 2] == tag[2] && _data[record + 3] == tag[3])
            {
                var offset = (int)U32(record + 8);
                return offset < _data.Length ? offset : throw new InvalidDataException($"the font's {tag} table lies outside the file");
            }
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    private int U16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at)) : 0;

    private int I16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at)) : 0;

    private uint U32(int at) => at + 4 <= _data.Length ? BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at)) : 0;
}
