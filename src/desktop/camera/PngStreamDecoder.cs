/*
 * Turns PNG bytes into RGBA pixels written directly to a buffer that the caller's target supplies.
 * TryDecode reads the layout, expands any palette, checks the zlib header and only then asks for
 * the buffer. ReadRows then inflates one row after another, has PngRowFilter undo its filter
 * against the row before, and lets ToRgba widen it to four bytes a pixel. Broken data surfaces as
 * the exception PngLayout.Broken makes, and a failure among the rows leaves earlier rows already
 * written.
 */
using System.Buffers;
using System.IO.Compression;

using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// Decodes a PNG straight into the target's bytes, one row at a time, with two rows of scratch.
/// raylib's decoder made two picture-sized native buffers for each picture, and a camera decoding
/// a picture every two seconds lifted the game's peak memory by them. The pixels come out as
/// raylib's would: gamma and checksums ignored, a palette's missing alphas opaque.
/// </summary>
internal static unsafe class PngStreamDecoder
{
    /// <summary>Decodes a PNG read here; false, before the target is asked, for one left to raylib.</summary>
    /// <exception cref="InvalidDataException">The PNG is broken or too large, or the target dropped it.</exception>
    public static bool TryDecode(ReadOnlySpan<byte> data, CameraFrameTarget target, out (int Width, int Height) size)
    {
        size = default;
        if (PngLayout.Read(data) is not { } layout)
        {
            return false;
        }
        // Room for 256 RGBA entries, as many as a one-byte index can name; only the first entries
        // of them are passed on.
        Span<byte> palette = stackalloc byte[256 * 4];
        var entries = FillPalette(layout, data, palette);
        // PngDataStream reads through the raw pointer, so the data must stay pinned until both
        // streams are disposed at the end of this block.
        fixed (byte* file = data)
        {
            using var compressed = new PngDataStream(file, layout.Data);
            // DeflateStream expects raw deflate data, so the two zlib bytes must be consumed
            // first. Doing it before the target is called means a bad header fails without a
            // buffer being asked for.
            SkipZlibHeader(compressed);
            var into = target(layout.Width, layout.Height);
            if (into.Length != layout.Width * layout.Height * 4)
            {
                throw PngLayout.Broken("was not taken");
            }
            using var rows = new DeflateStream(compressed, CompressionMode.Decompress);
            ReadRows(layout, rows, palette[..(entries * 4)], into);
        }
        size = (layout.Width, layout.Height);
        return true;
    }

    private static void ReadRows(PngLayout layout, DeflateStream rows, ReadOnlySpan<byte> palette, Span<byte> into)
    {
        // One byte per channel, plus the filter type that leads each row: 5 RGB pixels take 16
        // bytes.
        var rowBytes = (layout.Width * layout.Channels) + 1;
        var scratch = ArrayPool<byte>.Shared.Rent(2 * rowBytes);
        try
        {
            var row = scratch.AsSpan(0, rowBytes);
            var above = scratch.AsSpan(rowBytes, rowBytes);
            // A rented array can hold old bytes, and the first row has to be filtered against
            // zeros.
            above.Clear();
            for (var y = 0; y < layout.Height; y++)
            {
                Inflate(rows, row, y);
                // The filter goes first, because both the conversion and the next row need the
                // rebuilt bytes.
                PngRowFilter.Undo(row[0], row[1..], above[1..], layout.Channels);
                ToRgba(layout.ColorType, row[1..], palette, into.Slice(y * layout.Width * 4, layout.Width * 4));
                // Swapping the spans makes this row the next one's above without a copy; the older
                // row is overwritten by the next Inflate.
                var done = row;
                row = above;
                above = done;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }

    /// <summary>
    /// Expands the three-byte colours to RGBA and returns the entry count, which is 0 for the other
    /// colour types.
    /// </summary>
    private static int FillPalette(PngLayout layout, ReadOnlySpan<byte> data, Span<byte> palette)
    {
        if (layout.ColorType != PngLayout.Palette)
        {
            return 0;
        }
        var colors = data[layout.PaletteColors];
        var alphas = data[layout.PaletteAlphas];
        for (var i = 0; i < layout.PaletteEntries; i++)
        {
            palette[i * 4] = colors[i * 3];
            palette[(i * 4) + 1] = colors[(i * 3) + 1];
            palette[(i * 4) + 2] = colors[(i * 3) + 2];
            // The alpha list may be shorter than the palette: with 2 alphas, entries from 2 on get
            // 255.
            palette[(i * 4) + 3] = i < alphas.Length ? alphas[i] : (byte)255;
        }
        return layout.PaletteEntries;
    }

    // Checked as raylib's decoder does: its window size and checksum are never looked at.
    private static void SkipZlibHeader(Stream compressed)
    {
        Span<byte> header = stackalloc byte[2];
        if (compressed.ReadAtLeast(header, 2, throwOnEndOfStream: false) < 2)
        {
            throw PngLayout.Broken("is cut short");
        }
        // The low four bits must name deflate (8), the two bytes as a big-endian number must
        // divide by 31, and no preset dictionary may be called for. 0x78 0x9C passes: 30876 is 31
        // times 996.
        if ((header[0] & 0x0F) != 8 || ((header[0] << 8) | header[1]) % 31 != 0 || (header[1] & 0x20) != 0)
        {
            throw PngLayout.Broken("has a broken compressed stream header");
        }
    }

    private static void Inflate(DeflateStream rows, Span<byte> row, int y)
    {
        int read;
        try
        {
            // A single Read may return less than a row, so this keeps reading until the row is
            // full or the data ends.
            read = rows.ReadAtLeast(row, row.Length, throwOnEndOfStream: false);
        }
        catch (InvalidDataException e)
        {
            throw PngLayout.Broken($"has broken compressed data at row {y}: {e.Message}");
        }
        if (read < row.Length)
        {
            throw PngLayout.Broken($"ends at row {y}, before its last row");
        }
    }

    private static void ToRgba(int colorType, ReadOnlySpan<byte> row, ReadOnlySpan<byte> palette, Span<byte> rgba)
    {
        switch (colorType)
        {
            case PngLayout.Rgba:
                row.CopyTo(rgba);
                break;
            case PngLayout.Rgb:
                // The output length drives the loop, so the row must hold a full source pixel for
                // every four output bytes.
                for (int from = 0, to = 0; to < rgba.Length; from += 3, to += 4)
                {
                    rgba[to] = row[from];
                    rgba[to + 1] = row[from + 1];
                    rgba[to + 2] = row[from + 2];
                    rgba[to + 3] = 255;
                }
                break;
            case PngLayout.Grey:
                for (int from = 0, to = 0; to < rgba.Length; from++, to += 4)
                {
                    rgba[to] = rgba[to + 1] = rgba[to + 2] = row[from];
                    rgba[to + 3] = 255;
                }
                break;
            case PngLayout.GreyAlpha:
                for (int from = 0, to = 0; to < rgba.Length; from += 2, to += 4)
                {
                    rgba[to] = rgba[to + 1] = rgba[to + 2] = row[from];
                    rgba[to + 3] = row[from + 1];
                }
                break;
            default:
                for (int from = 0, to = 0; to < rgba.Length; from++, to += 4)
                {
                    // A byte offset into the palette, checked against the entries really filled:
                    // with 3 entries (12 bytes), index 3 gives 12 and is refused.
                    var entry = row[from] * 4;
                    if (entry >= palette.Length)
                    {
                        throw PngLayout.Broken($"has a pixel with the colour {row[from]} past its palette of {palette.Length / 4}");
                    }
                    palette.Slice(entry, 4).CopyTo(rgba[to..]);
                }
                break;
        }
    }
}
