/*
 * Writes and reads PNG pictures as plain RGBA byte arrays with four bytes per pixel, top row
 * first. Encode frames the header, one zlib stream of unfiltered rows and an end marker through
 * WriteChunk, which adds each chunk's CRC. Decode walks the chunks, checks the header in
 * ReadHeader and gathers the image data until the end marker, then passes it through Inflate to
 * Unpack. Unpack runs ReadPass once, or seven times for an interlaced picture; each row is
 * defiltered by Unfilter and turned into RGBA by WritePixel. Bad input ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Korvane.Engine.Media;

/// <summary>A small PNG reader and writer on the base library's zlib stream.</summary>
internal static class PngCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    // Adam7 passes: start x, start y, step x, step y.
    private static readonly (int X, int Y, int Dx, int Dy)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// The rgba array must hold at least width × height × 4 bytes, even when withAlpha is false;
    /// the fourth byte of each pixel is then dropped.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba, bool withAlpha)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB, here with 8 bits per channel.
        header[9] = withAlpha ? (byte)6 : (byte)2;
        WriteChunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum into raw, so raw may be
            // turned into an array only after this block ends.
            using (var zlib = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 4;
                var row = new byte[withAlpha ? stride : width * 3];
                for (var y = 0; y < height; y++)
                {
                    // Each row starts with its filter number; 0 means the bytes are stored as they
                    // are.
                    zlib.WriteByte(0);
                    if (withAlpha)
                    {
                        zlib.Write(rgba, y * stride, stride);
                        continue;
                    }
                    for (var x = 0; x < width; x++)
                    {
                        // Drops the alpha byte: pixel 2 of a row moves from bytes 8 to 10 of the
                        // source row to bytes 6 to 8 of the packed one.
                        Array.Copy(rgba, y * stride + x * 4, row, x * 3, 3);
                    }
                    zlib.Write(row);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        // 12 is the size of an empty chunk: four bytes each for length, type and CRC.
        if (png.Length < Signature.Length + 12 || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }
        var header = default(Header);
        var seenHeader = false;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        while (true)
        {
            if (offset + 12 > png.Length)
            {
                throw new InvalidDataException("The PNG file is cut short.");
            }
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            // The length is read as signed, so one of 2^31 or more turns negative and is refused
            // here. The sum is made in long because a huge length would overflow an int and pass
            // the test.
            if (length < 0 || offset + 12 + (long)length > png.Length)
            {
                throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            }
            var type = System.Text.Encoding.ASCII.GetString(png, offset + 4, 4);
            var data = png.AsSpan(offset + 8, length);
            // Moves past length, type, data and CRC: a 13-byte IHDR at offset 8 puts the next
            // chunk at 33. Chunk types without a case below are skipped by this step alone.
            offset += 12 + length;
            switch (type)
            {
                case "IHDR":
                    header = ReadHeader(data);
                    seenHeader = true;
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                // One zlib stream may be split over several IDAT chunks at any byte, so they are
                // joined before inflating.
                case "IDAT":
                    compressed.Write(data);
                    break;
                // The only way out of the loop without an exception. The palette and transparency
                // are used only from here on, when the chunks before the end have been read.
                case "IEND":
                    if (!seenHeader)
                    {
                        throw new InvalidDataException("The PNG file has no header.");
                    }
                    return (header.Width, header.Height, Unpack(header, Inflate(compressed), palette, transparency));
            }
        }
    }

    /// <summary>
    /// Accepts only what the later steps can handle, so Unpack, ReadPass and WritePixel rely on its
    /// checks instead of repeating them.
    /// </summary>
    private static Header ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length < 13)
        {
            throw new InvalidDataException("The PNG header is too short.");
        }
        var header = new Header(
            BinaryPrimitives.ReadInt32BigEndian(data),
            BinaryPrimitives.ReadInt32BigEndian(data[4..]),
            data[8],
            data[9],
            data[12] == 1);
        var channels = Channels(header.ColorType);
        // Depths below 8 exist only for gray and paletted pictures, and a palette index has at
        // most 8 bits.
        var depthOk = header.BitDepth switch
        {
            1 or 2 or 4 => header.ColorType is 0 or 3,
            8 => true,
            16 => header.ColorType != 3,
            _ => false,
        };
        // Bytes 10 and 11 name the compression and filter methods, where only 0 is defined; byte
        // 12 is 0 for plain rows or 1 for Adam7.
        if (channels == 0 || !depthOk || data[10] != 0 || data[11] != 0 || data[12] > 1)
        {
            throw new InvalidDataException($"Unsupported PNG format (colour type {header.ColorType}, bit depth {header.BitDepth}).");
        }
        // The limit of 67,108,864 pixels keeps the RGBA size at no more than 268,435,456 bytes, so
        // the int multiplication in Unpack cannot overflow. The product here is long for the same
        // reason.
        if (header.Width <= 0 || header.Height <= 0 || (long)header.Width * header.Height > 64L * 1024 * 1024)
        {
            throw new InvalidDataException($"Unsupported PNG size {header.Width}x{header.Height}.");
        }
        return header;
    }

    private static byte[] Inflate(MemoryStream compressed)
    {
        // Writing left the position at the end; without the rewind nothing would be read.
        compressed.Position = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            using var inflated = new MemoryStream();
            zlib.CopyTo(inflated);
            return inflated.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException("The PNG image data is corrupt.", e);
        }
    }

    private static byte[] Unpack(Header header, byte[] data, byte[]? palette, byte[]? transparency)
    {
        // WritePixel uses the palette without a null check for colour type 3, and this test makes
        // that hold.
        if (header.ColorType == 3 && palette is null)
        {
            throw new InvalidDataException("The paletted PNG has no palette.");
        }
        var rgba = new byte[header.Width * header.Height * 4];
        // Shared by all passes through ref, because each pass's rows follow directly on those of
        // the pass before.
        var position = 0;
        if (!header.Interlaced)
        {
            ReadPass(header, data, ref position, 0, 0, 1, 1, rgba, palette, transparency);
            return rgba;
        }
        foreach (var (x, y, dx, dy) in Passes)
        {
            ReadPass(header, data, ref position, x, y, dx, dy, rgba, palette, transparency);
        }
        return rgba;
    }

    private static void ReadPass(Header header, byte[] data, ref int position, int x0, int y0, int dx, int dy,
        byte[] rgba, byte[]? palette, byte[]? transparency)
    {
        // Counts the pass's columns, rounding up: with x0 = 4 and dx = 8, a width of 5 gives (5 -
        // 4 + 7) / 8 = 1 and a width of 4 gives 0. A pass without pixels has no bytes in the data,
        // not even filter bytes, so it returns without moving position.
        var columns = (header.Width - x0 + dx - 1) / dx;
        var rows = (header.Height - y0 + dy - 1) / dy;
        if (columns <= 0 || rows <= 0)
        {
            return;
        }
        var bitsPerPixel = Channels(header.ColorType) * header.BitDepth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        var stride = (columns * bitsPerPixel + 7) / 8;
        // Filters work on bytes, so pixels smaller than a byte use the byte before as their left
        // neighbour.
        var bytesPerPixel = Math.Max(1, bitsPerPixel / 8);
        // Starts as zeros, which is what the filters expect above the first row of each pass.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (var row = 0; row < rows; row++)
        {
            if (position + 1 + stride > data.Length)
            {
                throw new InvalidDataException("The PNG image data is cut short.");
            }
            var filter = data[position];
            Array.Copy(data, position + 1, current, 0, stride);
            position += 1 + stride;
            // Restores the row in place. The swap at the end of the loop then makes it the
            // previous row, since filters 2 to 4 build on restored bytes, not on stored ones.
            Unfilter(filter, current, previous, bytesPerPixel);
            var y = y0 + row * dy;
            for (var column = 0; column < columns; column++)
            {
                var x = x0 + column * dx;
                WritePixel(header, current, column, rgba, (y * header.Width + x) * 4, palette, transparency);
            }
            (previous, current) = (current, previous);
        }
    }

    /// <summary>
    /// Adds the predicted value back to each byte, modulo 256 (200 + 100 gives 44). The loops must
    /// run left to right, because line[i - bpp] has to be restored already.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] previous, int bpp)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                // The first pixel has no left neighbour, which counts as 0, so its bytes stay
                // unchanged.
                for (var i = bpp; i < line.Length; i++)
                {
                    line[i] += line[i - bpp];
                }
                return;
            case 2:
                for (var i = 0; i < line.Length; i++)
                {
                    line[i] += previous[i];
                }
                return;
            case 3:
                for (var i = 0; i < line.Length; i++)
                {
                    var left = i >= bpp ? line[i - bpp] : 0;
                    // The sum is made in int, so it keeps its ninth bit before halving: (200 +
                    // 101) / 2 = 150.
                    line[i] += (byte)((left + previous[i]) / 2);
                }
                return;
            case 4:
                for (var i = 0; i < line.Length; i++)
                {
                    var a = i >= bpp ? line[i - bpp] : 0;
                    var b = previous[i];
                    var c = i >= bpp ? previous[i - bpp] : 0;
                    line[i] += Paeth(a, b, c);
                }
                return;
            default:
                throw new InvalidDataException($"Unknown PNG row filter {filter}.");
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) lies nearest to a + b - c; ties go
    /// to a, then b. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and b
    /// wins.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static void WritePixel(Header header, byte[] line, int column, byte[] rgba, int o, byte[]? palette, byte[]? transparency)
    {
        var depth = header.BitDepth;
        switch (header.ColorType)
        {
            case 0:
            {
                // Transparency is compared with the raw sample, since scaling can make different
                // 16-bit values equal. Below 8 bits samples are packed from the high bits down: at
                // depth 2, column 5 lies in byte 1, shifted right by 4 and masked with 3.
                var raw = Sample(line, column, depth);
                var gray = Scale(raw, depth);
                rgba[o] = rgba[o + 1] = rgba[o + 2] = gray;
                rgba[o + 3] = transparency is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(transparency) == raw ? (byte)0 : (byte)255;
                break;
            }
            case 2:
            {
                var r = Sample(line, column * 3, depth);
                var g = Sample(line, column * 3 + 1, depth);
                var b = Sample(line, column * 3 + 2, depth);
                rgba[o] = Scale(r, depth);
                rgba[o + 1] = Scale(g, depth);
                rgba[o + 2] = Scale(b, depth);
                var keyed = transparency is { Length: >= 6 }
                    && BinaryPrimitives.ReadUInt16BigEndian(transparency) == r
                    && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2)) == g
                    && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4)) == b;
                rgba[o + 3] = keyed ? (byte)0 : (byte)255;
                break;
            }
            case 3:
            {
                var index = Sample(line, column, depth);
                // An index beyond the palette leaves the colour bytes at their initial zero.
                if (index * 3 + 2 < palette!.Length)
                {
                    rgba[o] = palette[index * 3];
                    rgba[o + 1] = palette[index * 3 + 1];
                    rgba[o + 2] = palette[index * 3 + 2];
                }
                // The transparency table may be shorter than the palette; the remaining entries
                // are opaque.
                rgba[o + 3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                break;
            }
            case 4:
                rgba[o] = rgba[o + 1] = rgba[o + 2] = Scale(Sample(line, column * 2, depth), depth);
                rgba[o + 3] = Scale(Sample(line, column * 2 + 1, depth), depth);
                break;
            // Only colour type 6 gets here, because ReadHeader refuses all types not handled
            // above.
            default:
                for (var c = 0; c < 4; c++)
                {
                    rgba[o + c] = Scale(Sample(line, column * 4 + c, depth), depth);
                }
                break;
        }
    }

    /// <summary>The n-th sample of a row at the given bit depth, unscaled.</summary>
    private static int Sample(byte[] line, int n, int depth) => depth switch
    {
        8 => line[n],
        16 => (line[n * 2] << 8) | line[n * 2 + 1],
        _ => (line[n * depth / 8] >> (8 - depth - n * depth % 8)) & ((1 << depth) - 1),
    };

    /// <summary>
    /// Brings a sample to 0 to 255: 16 bits keep their high byte, and small depths are stretched so
    /// that their maximum becomes 255. At depth 4, 5 gives 5 × 255 / 15 = 85.
    /// </summary>
    private static byte Scale(int value, int depth) => depth switch
    {
        8 => (byte)value,
        16 => (byte)(value >> 8),
        _ => (byte)(value * 255 / ((1 << depth) - 1)),
    };

    /// <summary>
    /// Samples per pixel; 0 marks an unknown colour type, which ReadHeader turns into an exception.
    /// </summary>
    private static int Channels(byte colorType) => colorType switch
    {
        0 or 3 => 1,
        2 => 3,
        4 => 2,
        6 => 4,
        _ => 0,
    };

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head[4..]);
        output.Write(head);
        output.Write(data);
        // The CRC covers type and data but not the length. It starts with all bits set, runs on
        // from the first part to the second, and is inverted once at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, head[4..]), data) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    /// <summary>
    /// Entry n is the CRC register after shifting out the eight bits of n, lowest bit first, which
    /// lets Crc take a whole byte per step. For n = 128, seven plain shifts leave 1 and the eighth
    /// gives 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }

    private readonly record struct Header(int Width, int Height, byte BitDepth, byte ColorType, bool Interlaced);
}
